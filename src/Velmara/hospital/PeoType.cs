namespace Velmara.Hospital;

/// <summary>Staff kind: doctor or nurse; "both" only for lists that mix them.</summary>
public enum PeoType
{
    PeoType_doctor = 0,
    PeoType_nurse = 1,
    PeoType_both = 2,
}
