namespace Velmara.Tests.Achievements;

/// <summary>Small helpers for the achievement tests.</summary>
internal static class AchievementKit
{
    public static ChengJiuInfo Info(TestGame g, ChengJiuType type) => g.Data.ChengJiuM.GetChengJiuInfo(type)!;

    public static ChengJiuInfo Info(TestGame g, int type) => Info(g, (ChengJiuType)type);

    /// <summary>The achievements file as it is on disk.</summary>
    public static string FileText(TestGame g) => g.Host.Data.ReadAllText(ChengJiuManager.FileName);

    /// <summary>The achievements file of the given counters and finished entries, as the format lays it out.</summary>
    public static string Expected(long ads, long nzj, long txj, long txjPeople, params (int type, bool get)[] finished)
    {
        var head = "<nuvoro  官方QQ群=\"" + GlobaleData.GetQQString() + "\" 郑重声明=\"为了避免成就存档失效，请勿随意修改存档\">\n"
            + $"<chengjiulist playadscount=\"{ads}\" nzjcount=\"{nzj}\" txjcount=\"{txj}\" txj_peocount=\"{txjPeople}\" > \n";
        var body = string.Concat(finished.Select(f => $"\n<chengjiu type=\"{f.type}\" isfinish=\"1\" isget=\"{(f.get ? 1 : 0)}\" />"));
        return head + body + "\n</chengjiulist>\n" + "\n<tail/>" + "\n</nuvoro>";
    }
}
