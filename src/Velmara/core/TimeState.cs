namespace Velmara.Core;

/// <summary>Outcome of a network time query.</summary>
public enum TimeState
{
    state_init = 0,
    state_success = 1,
    state_fail = 2,
}
