namespace Hushland.Game.Round;

/// <summary>The win screen the round opens and initialises.</summary>
public interface IRoundResult
{
    void Init(string text);
}
