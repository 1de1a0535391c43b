namespace Engine.Storage;

/// <summary>Integers and texts by key, kept between runs. A change reaches the disk by itself, moments later.</summary>
public static class Preferences
{
    private static PreferenceFile File => PerRun<PreferenceFile>.Value;

    public static int GetInt(string key, int fallback = 0) => File.Get(key) as int? ?? fallback;

    public static string GetString(string key, string fallback = "") => File.Get(key) as string ?? fallback;

    public static void Set(string key, int value) => File.Set(key, value);

    public static void Set(string key, string value) => File.Set(key, value);
}
