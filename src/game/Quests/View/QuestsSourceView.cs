namespace Game.Quests.View;

/// <summary>Marks a customer's figure; its scene object is named after the customer.</summary>
public sealed class QuestsSourceView : SceneComponent;
