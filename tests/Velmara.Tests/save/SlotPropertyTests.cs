using CsCheck;
using static Velmara.Tests.Save.SaveKit;

namespace Velmara.Tests.Save;

public class SlotPropertyTests
{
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

            Assert.Equal(saved, SavedText(g));
        }, iter: 40, threads: 1);
    }
}
