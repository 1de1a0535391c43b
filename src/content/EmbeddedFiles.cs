namespace Content;

/// <summary>The tables and drawings of this project, which are built into it under their file names.</summary>
public static class EmbeddedFiles
{
    public static IEnumerable<string> Named(string extension) => typeof(EmbeddedFiles).Assembly.GetManifestResourceNames()
        .Where(name => name.EndsWith(extension, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    public static string Read(string fileName)
    {
        using var reader = new StreamReader(
            typeof(EmbeddedFiles).Assembly.GetManifestResourceStream(fileName) ?? throw new FileNotFoundException(null, fileName));
        return reader.ReadToEnd();
    }
}
