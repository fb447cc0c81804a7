namespace Hushland.Platform.Input;

/// <summary>The outcome of a binding request, and for <see cref="BindOutcome.Taken"/> the action holding the key.</summary>
public readonly record struct BindResult(BindOutcome Outcome, Key Owner = default)
{
    public bool Changed => Outcome == BindOutcome.Bound;
}
