namespace Velmara.Widgets;

/// <summary>
/// Base of the widgets the player presses: tracks the visual state from the root's hover and press,
/// and turns a press released over the widget into <see cref="OnClick"/>.
/// </summary>
public abstract class Selectable : Widget
{
    protected Selectable(string name = "") : base(name)
    {
    }

    /// <summary>Fill colours per state.</summary>
    public StateColors Colors { get; set; } = StateColors.Default;

    /// <summary>The current visual state.</summary>
    public InteractionState State
    {
        get
        {
            if (!IsInteractableInTree)
                return InteractionState.Disabled;
            var root = Root;
            if (root is null || !ReferenceEquals(root.Hovered, this))
                return InteractionState.Normal;
            if (ReferenceEquals(root.Pressed, this))
                return InteractionState.Pressed;
            return root.Pressed is null ? InteractionState.Hover : InteractionState.Normal;
        }
    }

    /// <summary>The fill colour for the current state.</summary>
    public Color StateColor => Colors.For(State);

    /// <inheritdoc/>
    protected override bool DefaultHitTestable => true;

    /// <summary>Does what a tap does, as scripts and tests need it; false (and nothing happens) when hidden or not interactable.</summary>
    public bool Click()
    {
        if (!IsVisibleInTree || !IsInteractableInTree)
            return false;
        OnClick();
        return true;
    }

    /// <summary>What a completed tap does.</summary>
    protected virtual void OnClick()
    {
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(Vector2F point, bool inside)
    {
        if (inside)
            OnClick();
    }
}
