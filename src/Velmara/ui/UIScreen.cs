namespace Velmara.UI;

/// <summary>Base of the game's screens: a panel that is prepared once, then shown and hidden.</summary>
public abstract class UIScreen : IUIManager
{
    private bool _visible;

    protected UIScreen(string name) => ScreenName = name;

    /// <summary>The screen's name, the first segment of its widget paths.</summary>
    public string ScreenName { get; }

    public virtual void Init() => Hide();

    public virtual void Show() => _visible = true;

    public virtual void Hide() => _visible = false;

    public bool IsShowIng() => _visible;

    /// <summary>Called once per frame while the program runs.</summary>
    public virtual void Tick() { }
}
