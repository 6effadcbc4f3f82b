namespace Velmara.Hospital;

public sealed partial class PeopleInfo
{
    // Promotion chances per education (rows 中专 … 博士): a roll of 0–99 at most the step's value
    // gives the next title; the steps run in order while they succeed.
    private static readonly int[][] NursePromotion =
    {
        new[] { 3 }, new[] { 4 }, new[] { 5, 3 }, new[] { 6, 2 }, new[] { 9, 4, 2 },
    };

    private static readonly int[][] DoctorPromotion =
    {
        new[] { 3 }, new[] { 6 }, new[] { 7, 1 }, new[] { 7, 1 }, new[] { 9, 2, 1 },
    };

    /// <summary>Draws a candidate's sex, education, age, title, ability, wage, happiness, exam index and name.</summary>
    public void InitZhaoPinData(PeoType type, ZhaoPingType zptype, KeShiCellInfo keshiinfo)
    {
        var rand = GlobaleData.Rand;
        int h = HospitalRules.StarLevel;
        bool nurse = type != PeoType.PeoType_doctor;
        PeoType = type;

        Sex = rand.Range(0, 100) < (nurse ? 95 : 20);
        XueLi = EducationFromRoll(type, h, rand.Range(0, 100));
        Age = nurse ? rand.Range(20, 35) : rand.Range(26, 40);

        ZhiCheng = PromotionSteps(type, XueLi, static () => GlobaleData.Rand.Range(0, 100), out int older);
        Age += older;

        Ability = nurse
            ? GlobaleData.NormalRand(40 + 4 * ZhiCheng + 2 * (int)XueLi, 3)
            : GlobaleData.NormalRand(50 + 5 * ZhiCheng + 2 * (int)XueLi, 2);
        BaseWages = nurse
            ? 4000 + 100 * rand.Range(0, 10) + 400 * (int)XueLi
            : 6000 + 100 * rand.Range(0, 11) + 600 * (int)XueLi;
        xfu.SetValue(rand.Range(91, 100));
        ksy.SetValue(rand.Range(30, 50));
        LgManager.RandomName(Sex ? 1 : 0, out SurnameId, out NameId);
    }

    /// <summary>
    /// The title a new candidate starts with: promotion rolls of 0–99 by education, each drawn only
    /// after the previous one succeeded; the first two promotions add years of age.
    /// </summary>
    public static int PromotionSteps(PeoType type, XueLiType xueli, Func<int> roll, out int ageAdded)
    {
        var steps = (type == PeoType.PeoType_doctor ? DoctorPromotion : NursePromotion)[(int)xueli];
        // 中专 and 大专 take six years per promotion, higher degrees four; the last step adds none.
        int ageStep = xueli <= XueLiType.XueLi_dazhuan ? 6 : 4;
        int title = 0;
        ageAdded = 0;
        for (int i = 0; i < steps.Length; i++)
        {
            if (roll() > steps[i]) break;
            title += 1;
            if (i < 2) ageAdded += ageStep;
        }
        return title;
    }

    /// <summary>The education a roll of 0–99 gives at star level h: better schooling the higher the level.</summary>
    public static XueLiType EducationFromRoll(PeoType type, int h, int roll)
    {
        bool nurse = type != PeoType.PeoType_doctor;
        int t1 = (nurse ? 56 : 50) - h;
        int t2 = (nurse ? 78 : 75) - h / 2;
        int t3 = nurse ? 90 : 88;
        const int t4 = 96;
        if (roll < t1) return XueLiType.XueLi_zhongguan;
        if (roll < t2) return XueLiType.XueLi_dazhuan;
        if (roll < t3) return XueLiType.XueLi_benke;
        if (roll < t4) return XueLiType.XueLi_yanjiusheng;
        return XueLiType.XueLi_boshi;
    }
}
