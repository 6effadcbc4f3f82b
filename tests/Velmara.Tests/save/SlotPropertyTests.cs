/*
 * Plays random games from a seed and a list of moves, saves each to slot 1, loads it back and
 * compares the two states. The first property compares the whole saved text; the second also
 * compares every person's ability and exam results, which are worked out from the loaded state.
 * RandomPlay supplies and applies the moves, and CsCheck draws the games.
 */
using CsCheck;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

public class SlotPropertyTests
{
    /// <summary>
    /// A seed from 1 to 1,000,000 and between 1 and 120 moves. The seed also goes into the
    /// hospital's name.
    /// </summary>
    private static readonly Gen<(int seed, (int action, int arg)[] moves)> Games =
        Gen.Select(Gen.Int[1, 1_000_000], RandomPlay.Moves.Array[1, 120]);

    [Fact]
    public void Any_game_reached_by_play_saves_and_loads_back_to_the_same_game()
    {
        Games.Sample(game =>
        {
            using var g = TestGame.NewGame("随机" + game.seed, game.seed);
            foreach (var (action, arg) in game.moves) RandomPlay.Apply(g, action, arg);

            Assert.True(g.Data.SaveFile(1).Wait().Ok);
            var saved = Normalise(ReadSlot(g, 1));
            Assert.True(g.Data.OpenFile(1, out var error), error);

            // SavedText writes the loaded game out again, so a value lost or altered by the load
            // shows as a difference from the file.
            Assert.Equal(saved, SavedText(g));
        }, iter: 40, threads: 1);
    }

    [Fact]
    public void A_saved_and_loaded_game_has_the_same_abilities_and_sits_the_same_exams()
    {
        Games.Sample(game =>
        {
            using var g = TestGame.NewGame("考试" + game.seed, game.seed);
            foreach (var (action, arg) in game.moves) RandomPlay.Apply(g, action, arg);
            Assert.True(g.Data.SaveFile(1).Wait().Ok);
            // The file and the abilities are taken before the exams, since sitting them may change
            // people. The load then puts everyone back, so the second sitting starts from the
            // saved state. For the same reason the text is compared before that sitting.
            var saved = Normalise(ReadSlot(g, 1));
            var abilities = Abilities(g);
            var exams = SitExams(g);

            Assert.True(g.Data.OpenFile(1, out var error), error);

            Assert.Equal(abilities, Abilities(g));
            Assert.Equal(saved, SavedText(g));
            Assert.Equal(exams, SitExams(g));
        }, iter: 30, threads: 1);
    }

    // Everyone the file holds, staff and candidates, in file order.
    private static IEnumerable<PeopleInfo> People(TestGame g)
    {
        // Results are compared by position, so this order has to be the same before and after a
        // load.
        foreach (var k in g.Hospital.keshiInfoList.Values)
        {
            foreach (var p in k.doctorList) yield return p;
            foreach (var p in k.nurseList) yield return p;
            foreach (var p in k.putongzhaopin_doctor.peopleList) yield return p;
            foreach (var p in k.putongzhaopin_nurse.peopleList) yield return p;
        }
    }

    // The exact bits: a float that reads back one step off is a different ability.
    private static List<int> Abilities(TestGame g) => People(g).Select(p => BitConverter.SingleToInt32Bits(p.Ability)).ToList();

    // Everyone sits this year's exam; the outcome is seeded from the person's state.
    private static List<(bool sat, bool passed, int title)> SitExams(TestGame g) => People(g).Select(p =>
    {
        // The title is read after the call, so a change the exam makes to it is part of the
        // result.
        p.IsCanJiaKaoShi(out bool sat, out bool passed);
        return (sat, passed, p.ZhiCheng);
    }).ToList();
}
