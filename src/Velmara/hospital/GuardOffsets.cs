/*
 * Gives each guarded counter a fixed number under a name. The class has no state and runs no code;
 * the values are compile-time constants. All of them lie between one and ten million, and no two
 * are equal, so a number belongs to one field only.
 */
namespace Velmara.Hospital;

/// <summary>The offsets of the guarded counters, one constant per field.</summary>
internal static class GuardOffsets
{
    public const long Prestige = 7_310_551;
    public const long OfflineProfit = 2_904_117;
    public const long YiJianPeiXun = 5_118_903;
    public const long JiaSuDay = 3_662_419;
    public const long ZhuShouDay = 8_027_331;
    /// <summary>
    /// A hospital can hold many departments at once, yet each department counter has a single
    /// constant here: the number tells fields apart, not the objects that carry them.
    /// </summary>
    public const long KeShiLevel = 1_484_263;
    public const long KeShiMonthPatients = 6_250_879;
    public const long KeShiDoctorTraining = 4_391_007;
    public const long KeShiNurseTraining = 9_173_645;
    public const long KeShiUpgrade = 2_617_493;
    public const long KeShiMonthIncome = 5_740_021;
    public const long PeopleHappiness = 3_105_887;
    public const long PeopleExamIndex = 7_888_213;
    public const long ZhaoPinDays = 1_963_359;
    public const long ParkLevel = 4_820_611;
    public const long ParkUpLvlTime = 6_603_097;
    public const long ParkCarPos = 2_248_773;
    public const long ParkAddCarPosTime = 8_512_449;
    public const long ProduceUpgradeTime = 3_377_101;
    public const long ProduceLevel = 9_402_667;
    public const long FenYuanXiuJian = 1_225_893;
    public const long FenYuanTouZi = 6_978_541;
    public const long FuPinCount = 4_156_327;
    public const long XuanChuanTime = 7_044_883;
    public const long StockBag = 5_593_219;
    public const long AchievementAds = 2_731_057;
    public const long AchievementNzj = 8_866_143;
    public const long AchievementTxj = 3_950_771;
    public const long AchievementTxjPeople = 6_312_409;
}
