using Hushland.Platform.Core;

namespace LumSdk;

// Device storage: the engine's persistent key-value store, by key. Keys are data to the store, never
// part of a query or a path, so no key can reach another record or a file.
public static partial class LumCommon
{
    public static void SaveStringData(Engine engine, string key, string value) => engine.Storage.SetString(key, value);

    public static void SaveFloatData(Engine engine, string key, float value) => engine.Storage.SetFloat(key, value);

    public static string GetStringData(Engine engine, string key, string defaultValue = "") => engine.Storage.GetString(key, defaultValue);

    public static float GetFloatData(Engine engine, string key, float defaultValue = 0f) => engine.Storage.GetFloat(key, defaultValue);

    public static void DeleteData(Engine engine, string key) => engine.Storage.DeleteKey(key);
}
