// Test classes run side by side: every test works in a game context of its own (OwnGameContext),
// so its clock, random generator, language, log lines and game are nobody else's.
[assembly: Velmara.Tests.OwnGameContext]
