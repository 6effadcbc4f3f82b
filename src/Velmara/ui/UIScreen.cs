using Velmara.Core;
using Velmara.Widgets;

namespace Velmara.UI;

/// <summary>
/// Base of the game's screens: a full-canvas panel built once by <see cref="Build"/>, then shown
/// (in front of every other screen) and hidden. A screen is showing exactly when its panel is visible.
/// </summary>
public abstract class UIScreen : IUIManager
{
    /// <summary>A screen is built by its game, in the game's constructor, and belongs to it from then on.</summary>
    protected UIScreen(string name)
    {
        ScreenName = name;
        Root = new Panel(name) { FillParent = true };
        Game = Core.Game.Instance ?? throw new InvalidOperationException("the screen " + name + " is built outside a game");
    }

    /// <summary>The game this screen belongs to, whatever game the current flow works for.</summary>
    protected Game Game { get; }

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
        if (!Root.Visible) Root.Root?.Motion.FadeIn(Root);
        Root.Visible = true;
        Root.BringToFront();
    }

    public virtual void Hide() => Root.Visible = false;

    public bool IsShowIng() => Root.Visible;

    /// <summary>
    /// Builds the screen again in the current language: its widgets are made anew by Init, it keeps
    /// its visibility, and a showing screen refreshes what it shows.
    /// </summary>
    public void Rebuild()
    {
        bool showing = Root.Visible;
        foreach (var child in Root.Children.ToList()) Root.Remove(child);
        Init();
        Root.Visible = showing;
        if (showing) OnRebuilt();
    }

    /// <summary>Fills a rebuilt, showing screen with its current values.</summary>
    protected virtual void OnRebuilt() { }

    /// <summary>Called once per frame while the program runs.</summary>
    public virtual void Tick() { }

    /// <summary>Esc pressed while this screen is the front-most closable one.</summary>
    public virtual void OnEscape() => Hide();

    /// <summary>The widget at a path below this screen, for tests and scripts.</summary>
    public Widget? Find(string path) => Root.Find(path);
}
