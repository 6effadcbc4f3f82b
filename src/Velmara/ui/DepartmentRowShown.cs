using System.Numerics;
using Velmara.Hospital;

namespace Velmara.UI;

/// <summary>
/// The figures a department row's texts were last built from. The hospital screen refreshes every
/// row each game day; a text whose figures did not change is not built again (its strings and their
/// formatting would be garbage at once, the label keeping the equal text it has).
/// </summary>
internal sealed class DepartmentRowShown
{
    /// <summary>The department, its name, level, staff and patients (the left column).</summary>
    public (KeShiType keShi, string name, int level, int doctors, int nurses, long patients)? Summary;

    /// <summary>The doctors' and nurses' busyness (the column beside it).</summary>
    public (float doctors, float nurses)? Busyness;

    /// <summary>Each training button's days left, or its price while no training runs.</summary>
    public (long left, BigInteger cost)? DoctorTraining, NurseTraining;
}
