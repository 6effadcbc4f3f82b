using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// Base of the game's screens: a full-canvas panel built once by <see cref="Build"/>, then shown
/// (in front of every other screen) and hidden. A screen is showing exactly when its panel is visible.
/// </summary>
public abstract class UIScreen : IUIManager
{
    protected UIScreen(string name)
    {
        ScreenName = name;
        Root = new Panel(name) { FillParent = true };
    }

    /// <summary>The screen's name, the first segment of its widget paths.</summary>
    public string ScreenName { get; }

    /// <summary>The screen's panel in the canvas tree.</summary>
    public Panel Root { get; }

    /// <summary>Whether Esc closes this screen (as its back or close button would) while it is in front.</summary>
    public virtual bool ClosesOnEscape => false;

    /// <summary>Whether Enter closes this screen as Esc does: a notice with nothing to confirm.</summary>
    public virtual bool ClosesOnEnter => false;

    /// <summary>Drawn over the screens without taking part in them (the message line).</summary>
    public virtual bool IsOverlay => false;

    public virtual void Init()
    {
        Build();
        Hide();
    }

    /// <summary>Creates the screen's widgets; runs once.</summary>
    protected virtual void Build() { }

    public virtual void Show()
    {
        Root.Visible = true;
        Root.BringToFront();
    }

    public virtual void Hide() => Root.Visible = false;

    public bool IsShowIng() => Root.Visible;

    /// <summary>Called once per frame while the program runs.</summary>
    public virtual void Tick() { }

    /// <summary>Esc pressed while this screen is the front-most closable one.</summary>
    public virtual void OnEscape() => Hide();

    /// <summary>The widget at a path below this screen, for tests and scripts.</summary>
    public Widget? Find(string path) => Root.Find(path);
}
