namespace Velmara.Widgets;

/// <summary>Makes toggles act as radio buttons: turning one on turns the others off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether tapping the toggle that is on may leave the whole group off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>Members in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The member that is on, if any.</summary>
    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle active, bool notify)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (!ReferenceEquals(t, active))
                t.SetIsOn(false, notify);
        }
    }
}
