namespace Velmara.Hospital;

public sealed partial class PeopleInfo
{
    /// <summary>
    /// Runs this year's promotion exam for the person. The shared generator is seeded from the
    /// person's state and the year, so replaying the exam on the same state gives the same outcome;
    /// it is reseeded from the clock afterwards.
    /// </summary>
    public void IsCanJiaKaoShi(out bool iskaoshi, out bool isKaoGuo)
    {
        var rand = GlobaleData.Rand;
        rand.Seed(ExamSeed(HospitalRules.Calendar.year));
        iskaoshi = false;
        isKaoGuo = false;
        if (IsCanNextKaoShi())
        {
            int r = rand.Range(0, 100);
            if (r < KaoShiYu())
            {
                iskaoshi = true;
                int c = rand.Range(0, (IsDoctor ? 280 : 175) * ZhiCheng + 100);
                if (c < (int)XueLi * 3 + 10)
                {
                    isKaoGuo = true;
                    ZhiCheng += 1;
                    ksy.SetValue(rand.Range(0, 20));
                }
                else
                {
                    ksy.SetValue(0);
                }
            }
        }
        GlobaleData.ResetRandSeed();
    }

    /// <summary>The exam's seed: name, age, year, title, exam index and ability, in wrap-around arithmetic.</summary>
    public int ExamSeed(int year)
    {
        unchecked
        {
            return (SurnameId + Age) * 1000 + NameId * 20000 + year + ZhiCheng * 5 + KaoShiYu() + (int)(Ability * 2000f);
        }
    }
}
