// Test classes run side by side: every test works in a game context of its own (OwnGameContext),
// so its clock, random generator, language, log lines and game are nobody else's. Files live in
// per-test folders, environment variables are only read and the console is not touched, so no
// test needs a collection of its own that runs alone.
[assembly: Velmara.Tests.OwnGameContext]
