namespace Hushland.Game.Tests.Navigation;

/// <summary>Tests that run the reference search, whose state is static, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReferencePlannerCollection
{
    public const string Name = "Reference planner";
}
