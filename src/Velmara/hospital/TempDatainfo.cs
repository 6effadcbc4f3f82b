namespace Velmara.Hospital;

/// <summary>
/// A guarded counter: the stored value differs from the shown value by a fixed per-field offset.
/// Everything outside the counter uses the shown value.
/// </summary>
public struct TempDatainfo
{
    private long initVaule;
    private long value;

    public TempDatainfo(long offset)
    {
        initVaule = offset;
        value = offset;
    }

    public readonly long GetInitValue() => initVaule;

    public readonly long GetShowValue() => value - initVaule;

    public void AddValue(int v) => value += v;

    public void ChangeValue(long v) => value += v;

    public void SetValue(long v) => value = v + initVaule;

    public void ResetValue() => value = initVaule;
}
