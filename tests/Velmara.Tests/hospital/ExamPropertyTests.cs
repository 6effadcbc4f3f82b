/*
 * Tests the yearly title exam of doctors and nurses, whose result depends on a seed computed from
 * the person and the year. IsCanJiaKaoShi decides whether the person sits and passes, and changes
 * title and exam index on the object itself, so a replay needs a copy or a snapshot taken
 * beforehand. One test runs random people against the general rules, another repeats the draws by
 * hand, and the last replays a whole KaoShiEvent on a department read back from its saved text.
 * The draws come from the shared GlobaleData.Rand, which the exam reseeds afterwards.
 */
using CsCheck;
using Velmara.Hospital;
using static Velmara.Tests.Hospital.HospitalKit;

namespace Velmara.Tests.Hospital;

public class ExamPropertyTests
{
    private static readonly Gen<PeopleInfo> GenPerson =
        Gen.Select(Gen.Int[0, 1], Gen.Int[0, 4], Gen.Int[0, 4], Gen.Int[20, 70], Gen.Float[20f, 120f], Gen.Int[0, 100], Gen.Int[0, 400], Gen.Int[0, 400])
            .Select((kind, title, xueli, age, ability, ksy, sn, n) =>
            {
                var p = Person((PeoType)kind, ability, title, (XueLiType)xueli, age, ksy: ksy);
                p.SurnameId = sn;
                p.NameId = n;
                return p;
            });

    private static PeopleInfo Copy(PeopleInfo p)
    {
        // Carries over what the seed and the pass chance depend on: kind, ability, title,
        // education, age, index and both name numbers. Sex, wages, loyalty and entry time fall
        // back to the defaults of Person.
        var c = Person(p.PeoType, p.Ability, p.ZhiCheng, p.XueLi, p.Age, ksy: p.GetKaoShiYuValue());
        c.SurnameId = p.SurnameId;
        c.NameId = p.NameId;
        return c;
    }

    [Fact]
    public void Replaying_an_exam_on_the_same_state_gives_the_same_outcome_and_obeys_the_rules()
    {
        using var g = TestGame.NewGame();
        SetDate(g, 5, 20, year: 3);
        GenPerson.Sample(p =>
        {
            var twin = Copy(p);
            // Title, eligibility and index are read before the exam, since the exam may change
            // them.
            int title = p.ZhiCheng;
            bool eligible = p.IsCanNextKaoShi();
            int index = p.KaoShiYu();
            p.IsCanJiaKaoShi(out bool sits, out bool passed);
            twin.IsCanJiaKaoShi(out bool sits2, out bool passed2);

            // The samples run on a single thread because the exams share one static generator.
            Assert.Equal((sits, passed, p.ZhiCheng, p.GetKaoShiYuValue()), (sits2, passed2, twin.ZhiCheng, twin.GetKaoShiYuValue()));
            if (!eligible || index == 0) Assert.False(sits);
            // The sitting roll runs from 0 to 99 and must be below the index, so 100 always sits
            // and 0 never does.
            if (index == 100 && eligible) Assert.True(sits);
            if (passed)
            {
                Assert.Equal(title + 1, p.ZhiCheng);
                Assert.InRange(p.GetKaoShiYuValue(), 0, 19);
            }
            else
            {
                Assert.Equal(title, p.ZhiCheng);
                // Sitting and failing uses up the index; a pass draws a new one from 0 to 19.
                if (sits) Assert.Equal(0, p.GetKaoShiYuValue());
            }
        }, iter: 2000, threads: 1, seed: "0000hospitalexam");
    }

    [Theory]
    [InlineData(PeoType.PeoType_nurse, 0, XueLiType.XueLi_boshi, 90)]
    [InlineData(PeoType.PeoType_nurse, 3, XueLiType.XueLi_zhongguan, 60)]
    [InlineData(PeoType.PeoType_doctor, 0, XueLiType.XueLi_dazhuan, 99)]
    [InlineData(PeoType.PeoType_doctor, 2, XueLiType.XueLi_yanjiusheng, 75)]
    public void The_exam_draws_sitting_then_passing_from_its_seed(PeoType kind, int title, XueLiType xueli, int index)
    {
        using var g = TestGame.NewGame();
        SetDate(g, 9, 20, year: 4);
        for (int name = 0; name < 300; name++)
        {
            var p = Person(kind, ability: 55.25f, title: title, xueli: xueli, age: 35, ksy: index);
            p.NameId = name;
            // The seed must be taken before the exam, because title and index are part of it. Year
            // 4 matches the date set above.
            var replay = new GameRandom(p.ExamSeed(4));
            bool sits = replay.Range(0, 100) < index;
            // The && keeps the second draw from happening when the person does not sit, so the
            // draws stay in step with the exam. A doctor with title 2 rolls below 280 × 2 + 100 =
            // 660, a nurse with title 3 below 625, while the limit to stay under depends on
            // education alone.
            bool passes = sits && replay.Range(0, (kind == PeoType.PeoType_doctor ? 280 : 175) * title + 100) < (int)xueli * 3 + 10;
            int newIndex = passes ? replay.Range(0, 20) : sits ? 0 : index;

            p.IsCanJiaKaoShi(out bool sat, out bool passed);

            Assert.Equal((sits, passes, passes ? title + 1 : title, newIndex), (sat, passed, p.ZhiCheng, p.GetKaoShiYuValue()));
        }
    }

    [Fact]
    public void The_exam_reseeds_the_shared_generator_from_the_clock_afterwards()
    {
        using var g = TestGame.NewGame();
        var p = Person(PeoType.PeoType_nurse, ksy: 80);
        p.IsCanJiaKaoShi(out _, out _);
        int after = GlobaleData.Rand.Range(0, int.MaxValue);
        // The exam should leave the generator as this reset does, so the first number drawn after
        // each must be equal.
        GlobaleData.ResetRandSeed();
        Assert.Equal(GlobaleData.Rand.Range(0, int.MaxValue), after);
    }

    [Fact]
    public void The_exam_seed_mixes_name_age_year_title_index_and_ability()
    {
        var p = Person(PeoType.PeoType_doctor, ability: 61.5f, title: 1, xueli: XueLiType.XueLi_benke, age: 33, ksy: 27);
        p.SurnameId = 12;
        p.NameId = 40;
        // (12 + 33) × 1000 + 40 × 20000 + 3 + 1 × 5 + 27 + trunc(61.5 × 2000)
        Assert.Equal(45_000 + 800_000 + 3 + 5 + 27 + 123_000, p.ExamSeed(3));
        // 200000 × 20000 is 4000000000, beyond the range of int, so the seed wraps round to a
        // negative number instead of throwing.
        p.NameId = 200_000;
        Assert.Equal(unchecked(45_000 + 200_000 * 20_000 + 3 + 5 + 27 + 123_000), p.ExamSeed(3));
    }

    [Fact]
    public void The_exam_event_replayed_on_an_unchanged_hospital_picks_the_same_sitters_and_results()
    {
        using var g = TestGame.NewGame(seed: 3);
        SetDate(g, 9, 20, year: 2);
        var k = Guke(g);
        for (int i = 0; i < 40; i++)
        {
            var d = AddDoctor(k, ability: 50 + i, xueli: (XueLiType)(i % 5));
            d.SurnameId = i;
            d.SetKaoShiYu(30 + i);
        }
        // Taken before the event, which changes titles and indexes of those who sit.
        var snapshot = k.Save();

        var first = new List<PeopleInfo>();
        g.Data.KaoShiEvent(first, PeoType.PeoType_doctor);
        var outcome = first.Select(p => (p.SurnameId, p.IsKaoGuo, p.ZhiCheng)).ToList();

        var again = g.Hospital.CreateKeShi(KeShiType.KeShiType_guke);
        again.Open(Parse(snapshot));
        // The list has to be emptied first, because UnLockKeShi ignores a second department of a
        // type that is already stored.
        g.Hospital.keshiInfoList.Clear();
        g.Hospital.UnLockKeShi(again);
        var second = new List<PeopleInfo>();
        g.Data.KaoShiEvent(second, PeoType.PeoType_doctor);

        // Two empty results would also be equal, so at least one person must have sat.
        Assert.NotEmpty(outcome);
        Assert.Equal(outcome, second.Select(p => (p.SurnameId, p.IsKaoGuo, p.ZhiCheng)));
    }
}
