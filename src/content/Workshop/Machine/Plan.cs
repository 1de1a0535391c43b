namespace Content.Workshop.Machine;

/// <summary>The measures that the printer's parts share, in hundredths of a world unit from the middle of its footprint.</summary>
internal static class Plan
{
    public const float DeckY = 48f;
    public const float FrontZ = -100f;
    public const float PanelY = 27f;
    public const float ColumnX = 110f;
    public const float ColumnZ = 80f;
    public const float BeamY = 294f;

    /// <summary>The middle of the print volume's floor.</summary>
    public static readonly Vector3 Bed = new(0f, 62f, -14f);
    public static readonly Vector3 PrintSize = new(168f, 162f, 124f);

    /// <summary>The nozzle's tip, from the middle of the head.</summary>
    public static readonly Vector3 Nozzle = new(0f, -36f, 0f);

    /// <summary>Where the filament goes in, from the middle of the head.</summary>
    public static readonly Vector3 Inlet = new(0f, 22f, 0f);

    /// <summary>Where the middle of the head rests, clear of the tallest print. All three joints are at zero there.</summary>
    public static readonly Vector3 Home = Bed + Vector3.UnitY * PrintSize.Y - Nozzle;

    /// <summary>From the resting head back to the rails.</summary>
    public static readonly float Reach = ColumnZ - Home.Z;

    public static readonly Vector3 Spool = new(84f, 316f, 40f);
}
