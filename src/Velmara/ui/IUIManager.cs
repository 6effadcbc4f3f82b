namespace Velmara.UI;

/// <summary>The interface of every screen and panel.</summary>
public interface IUIManager
{
    /// <summary>Prepares the panel once at scene start, then hides it.</summary>
    void Init();

    /// <summary>Opens the screen in front of every other.</summary>
    void Show();

    void Hide();

    bool IsShowIng();
}
