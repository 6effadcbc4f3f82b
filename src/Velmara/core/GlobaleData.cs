using System.Numerics;
using System.Text;
using Velmara.Platform;
using Velmara.Text;

namespace Velmara.Core;

/// <summary>The game's calendar, money text, tax rule, level caps, shared random values and curves.</summary>
public static class GlobaleData
{
    public const int YearNum = 360;
    public const int MonthNum = 30;
    public const int WeekNum = 7;
    public const int MaxFileCount = 20;
    private const int moneylimit = 20;

    /// <summary>The random generator of the current game (of the flow's context); tests seed it.</summary>
    public static GameRandom Rand => GameContext.Current.Rand;

    /// <summary>The current game's clock, used by the reseed rule.</summary>
    public static IClock Clock
    {
        get => GameContext.Current.Clock;
        set => GameContext.Current.Clock = value;
    }

    /// <summary>The current game's published settings (community group number and the like).</summary>
    public static GameSettings Settings
    {
        get => GameContext.Current.Settings;
        set => GameContext.Current.Settings = value;
    }

    public static int ShuiShouLimit() => 1000000;
    public static int ShuiShouRate() => 25;
    public static int MaxDoctorLvl() => 4;
    public static int MaxNurseLvl() => 5;
    public static int MaxHospitalLvl() => 10;
    public static int GetSingleAddYiJianPeiXunCount() => 15;

    /// <summary>Splits a game day number into year, month, day of month and weekday.</summary>
    public static TimeInfo GetTimeInfo(int day)
    {
        var info = new TimeInfo { totalDay = day };
        int r = day % YearNum;
        if (r == 0)
        {
            info.year = day / YearNum;
            info.month = 12;
        }
        else
        {
            info.year = day / YearNum + 1;
            info.month = r / MonthNum + (r % MonthNum != 0 ? 1 : 0);
        }
        info.day = day - YearNum * info.year - MonthNum * info.month + 390;
        int w = day % WeekNum;
        info.weekDay = w == 0 ? 7 : w;
        return info;
    }

    /// <summary>The offsetDay-th day of info's month (1 is its first day).</summary>
    public static TimeInfo GetTimeOffset(TimeInfo info, int offsetDay) =>
        GetTimeInfo(info.totalDay - info.day + offsetDay);

    /// <summary>The day number of the last day of info's month.</summary>
    public static int GetTimeMonthEnd(TimeInfo info) => info.totalDay - info.day + 30;

    public static string MoneySplit(long money) => MoneySplit(money.ToString(), moneylimit);

    public static string MoneySplit(BigInteger money) => MoneySplit(MoneyText.Digits(money, moneylimit), moneylimit);

    public static string MoneySplit(string strmoney) => MoneySplit(strmoney, moneylimit);

    /// <summary>
    /// "¥" with comma groups; texts longer than limitsize digits become two digits, a point,
    /// three digits and the unit of their power of ten. A loss is written with "-" before "¥".
    /// </summary>
    public static string MoneySplit(string strmoney, int limitsize)
    {
        if (strmoney.StartsWith('-')) return "-" + MoneySplit(strmoney[1..], limitsize);
        int len = strmoney.Length;
        if (len < 4) return "¥" + strmoney;
        if (len > limitsize)
            return "¥" + strmoney[..2] + "." + strmoney.Substring(2, 3) + " " + LgManager.GetMoneyUnit(len - 2);
        var sb = new StringBuilder("¥", len + len / 3 + 1);
        int head = len % 3;
        if (head == 0) head = 3;
        sb.Append(strmoney, 0, head);
        for (int i = head; i < len; i += 3) sb.Append(',').Append(strmoney, i, 3);
        return sb.ToString();
    }

    /// <summary>Reseeds the shared generator from the local clock (ticks mod 300000000).</summary>
    public static void ResetRandSeed() => Rand.Seed((int)(Clock.LocalNow.Ticks % 300000000L));

    /// <summary>A normal value with mean u and deviation d (Box–Muller, sine branch); d ≤ 0 gives u without drawing.</summary>
    public static float NormalRand(float u, float d)
    {
        if (d <= 0) return u;
        float r1 = Rand.Value;
        float r2 = Rand.Value;
        // A draw of exactly 0 would make the logarithm infinite; treat it as the smallest draw instead.
        if (r1 <= 0f) r1 = 1f / 16777215f;
        return MathF.Sqrt(-2f * MathF.Log(r1)) * MathF.Sin(r2 * 6.2831855f) * d + u;
    }

    public static float LinearFunc(float x1, float x2, float y1, float y2, float x) =>
        (y2 - y1) * ((x - x1) / (x2 - x1)) + y1;

    public static float ParabolaFunc(float x1, float x2, float yCrossover, float yVertex, float x)
    {
        float c = (x1 + x2) * 0.5f;
        return (x - x2) * ((x - x1) * ((yVertex - yCrossover) / ((c - x1) * (c - x2)))) + yCrossover;
    }

    /// <summary>Retirement age: 55 for women (true), 60 for men.</summary>
    public static int GetTuiXiuAge(bool sex) => sex ? 55 : 60;

    /// <summary>The version number alone, as the command line and the packages name it.</summary>
    public const string GameVersionNumber = "4.0";

    public static string GetGameVersion() => "版本  " + GameVersionNumber;

    /// <summary>Seconds as hh:mm:ss, each part at least two digits.</summary>
    public static string TimeToStr(int s) =>
        string.Format("{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);

    /// <summary>The palette colour as RGBA floats in 0..1.</summary>
    public static (float r, float g, float b, float a) GetUIColor(UIColor type)
    {
        var (r, g, b) = GetUIColorBytes(type);
        return (r / 255f, g / 255f, b / 255f, 1f);
    }

    /// <summary>The palette colour as RGB bytes.</summary>
    public static (byte r, byte g, byte b) GetUIColorBytes(UIColor type) => type switch
    {
        UIColor.UIColor_bg => (31, 31, 35),
        UIColor.UIColor_cell => (39, 40, 44),
        UIColor.UIColor_baise => (231, 233, 238),
        UIColor.UIColor_context => (160, 160, 167),
        UIColor.UIColor_red => (220, 39, 69),
        UIColor.UIColor_huise => (140, 147, 152),
        UIColor.UIColor_jinse => (215, 212, 3),
        _ => (255, 255, 255),
    };

    public static string GetQQString() => Settings.QQGroup;

    /// <summary>Asks the host to end the application.</summary>
    public static void QuitGame() => Game.Instance?.Host.Device.Quit();

    public static string GetGetIphoneNumber() => Game.Instance?.Host.Device.DeviceId ?? "";

    public static string GetAppName() => "velmara";

    public static string GetAppNo() => "35981201";

    public static string GetGetIphoneFinallString() => GetAppName() + GetGetIphoneNumber() + GetAppNo();
}
