namespace Velmara.Desktop;

/// <summary>A command line the program cannot follow; the message says what was wrong.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);
