using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>A round the pause and the settings screen can freeze and let go on.</summary>
public interface IPausableRound
{
    /// <summary>The engine the round plays in.</summary>
    Engine Engine { get; }

    /// <summary>True between <see cref="OnPauseGame"/> and <see cref="OnResumeGame"/>.</summary>
    bool IsPaused { get; }

    void OnPauseGame();

    void OnResumeGame();
}
