namespace Hushland.Desktop;

/// <summary>The game cannot start as it is installed or asked (broken content, a level that cannot be played); the message is one line naming what is wrong.</summary>
internal sealed class StartUpProblem(string message) : Exception(message);
