using System.Reflection;
using Velmara.Core;
using Xunit.Sdk;

namespace Velmara.Tests;

/// <summary>
/// Gives each test a game context of its own for its whole run, so tests running in parallel
/// never share a random generator, a clock, a language or log destinations, even those that
/// start no game. A test whose class already entered a context (a game built in its constructor)
/// keeps that one.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class OwnGameContextAttribute : BeforeAfterTestAttribute
{
    private static readonly AsyncLocal<IDisposable?> s_scope = new();

    public override void Before(MethodInfo methodUnderTest) => Ensure();

    /// <summary>
    /// The flow's own context, entered now if the flow has none yet. What a test class sets up in
    /// its constructor (a log recorder, a game) runs before <see cref="Before"/> and calls this
    /// first, so the test then runs in the same context as its set-up.
    /// </summary>
    public static GameContext Ensure()
    {
        if (!ReferenceEquals(GameContext.Current, GameContext.Process)) return GameContext.Current;
        var context = new GameContext();
        s_scope.Value = context.Enter();
        return context;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        s_scope.Value?.Dispose();
        s_scope.Value = null;
    }
}
