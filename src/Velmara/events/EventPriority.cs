namespace Velmara.Events;

/// <summary>Higher priorities work first.</summary>
public enum EventPriority
{
    very_low = 0,
    low = 10,
    medium = 20,
    high = 30,
}
