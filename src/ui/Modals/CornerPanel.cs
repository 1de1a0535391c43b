namespace UI.Modals;

/// <summary>The settings behind the corner button. Its template wires each button to what it does.</summary>
public sealed class CornerPanel : AnimatedModal<CornerPanel>;
