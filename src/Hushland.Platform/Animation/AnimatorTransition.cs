namespace Hushland.Platform.Animation;

/// <summary>A move from one state (or from any state, when <see cref="From"/> is null) to another when every condition holds.</summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions);
