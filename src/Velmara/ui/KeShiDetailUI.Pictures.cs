/*
 * Adds the pictures to the two staff panels: avatars beside the kind's name and a medal before
 * each title line. BuildStaffPictures creates them once per kind, and UpdateStaffPictures refills
 * the avatars at each refresh.
 */
using Velmara.UI.Widgets;
using Velmara.Widgets;

namespace Velmara.UI;

public sealed partial class KeShiDetailUI
{
    private const int AvatarsShown = 6;
    private const float TitleLineH = UiKit.BodySize * 1.448f;
    private readonly Dictionary<PeoType, Panel[]> avatars = new();

    // Beside the kind's name: the first few of its staff as avatars; before each title line: its medal.
    private void BuildStaffPictures(Panel p, KindPanel panel, PeoType kind)
    {
        var row = new Panel[AvatarsShown];
        for (int i = 0; i < AvatarsShown; i++) row[i] = Avatar.Build(p, "avatar" + i, 150 + i * 58, 17, 54);
        avatars[kind] = row;
        int ranks = kind == PeoType.PeoType_doctor ? GlobaleData.MaxDoctorLvl() : GlobaleData.MaxNurseLvl();
        // Medal i sits i line heights below the top of the titles label, so it lines up with line
        // i of TitleLines.
        for (int i = 0; i < ranks; i++)
            Pictures.Add(p, "badge" + i, PictureNames.TitleBadge(i), 4 * UiKit.Grid, panel.Titles.Rect.Y + i * TitleLineH + 5, 40);
    }

    private void UpdateStaffPictures(KeShiCellInfo k)
    {
        foreach (var (kind, row) in avatars)
        {
            var staff = k.GetPeoList(kind);
            for (int i = 0; i < row.Length; i++)
            {
                // With two staff, avatars 0 and 1 show and the other four hide.
                row[i].Visible = i < staff.Count;
                if (i < staff.Count) Avatar.Set(row[i], staff[i]);
            }
        }
    }
}
