namespace Hushland.Game.Tests.Data;

/// <summary>
/// Tests that create the game's single-instance components share their static Instance fields, so
/// they run one at a time, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSingletons
{
    public const string Name = "Game singletons";
}
