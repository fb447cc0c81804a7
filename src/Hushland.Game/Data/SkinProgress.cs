using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// The skin progress the win screen fills a quarter at a time, stored under "Proccess": between wins it
/// is 0, 25, 50 or 75 percent (at 100 the new-skin offer opens and it starts again at 0).
/// </summary>
public static class SkinProgress
{
    public const int Step = 25;

    /// <summary>The stored progress; a value no win can leave is brought to the nearest one that can, and the old value kept.</summary>
    public static int Load(Engine engine)
    {
        if (StoredDocument.ReadInteger(engine, SaveKeys.Proccess) is not { } stored)
        {
            return 0;
        }
        var sound = (int)Math.Clamp(Math.Round(stored / (double)Step) * Step, 0, 100 - Step);
        if (sound != stored)
        {
            var kept = StoredDocument.Keep(engine, SaveKeys.Proccess, "repaired");
            engine.Storage.SetInt(SaveKeys.Proccess, sound);
            engine.Log.Warning($"{SaveKeys.Proccess}: repaired impossible value {stored} → {sound}; kept the old value under '{kept}'");
        }
        return sound;
    }
}
