namespace Tests;

/// <summary>
/// Tests that count what a run holds or allocates. Every run in the process shares the fonts and their painted glyphs, so
/// a test that paints new ones beside them would pass for growth: these run by themselves.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedFonts
{
    public const string Name = "Shared fonts";
}
