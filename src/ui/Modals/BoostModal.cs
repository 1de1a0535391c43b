using Core.Boosts;

namespace UI.Modals;

/// <summary>The boost modal for any boost. A kind of boost may have a template of its own.</summary>
public sealed class BoostModal : BoostModal<BoostModal, Boost>;
