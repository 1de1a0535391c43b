using Newtonsoft.Json;

namespace Driver;

/// <summary>
/// Texts that have broken programs before: blanks and controls, numbers at and past their limits, other scripts, markup,
/// injections, names that systems reserve. A hand-made selection from the public list of such strings.
/// </summary>
public static class NaughtyStrings
{
    private static readonly Lazy<string[]> Lines = new(() =>
    {
        using var stream = typeof(NaughtyStrings).Assembly.GetManifestResourceStream("NaughtyStrings.json")!;
        using var reader = new StreamReader(stream);
        return JsonConvert.DeserializeObject<string[]>(reader.ReadToEnd())!;
    });

    public static IReadOnlyList<string> All => Lines.Value;

    /// <summary>The one at this index, counting round.</summary>
    public static string At(int index) => All[index % All.Count];
}
