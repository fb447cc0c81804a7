namespace Hushland.Game.Round;

/// <summary>The popup that offers more time after a time-out.</summary>
public interface ITimeoutPopup
{
    void Init();
}
