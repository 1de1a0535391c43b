using Data.Chests;
using UI.Menus;

namespace UI.Shop;

/// <summary>Lays out the chests and the cards that are on sale.</summary>
public sealed class ShopSection : MenuSection
{
    public required Template<ChestView> chestViewTemplate;
    public required Transform chestsSection;
    public required Template<ChestCardView> chestCardViewTemplate;

    /// <summary>Holds nothing but the cards, which are known by their positions in it.</summary>
    public required Transform chestCardsSection;

    public override void Init()
    {
        foreach (var chest in ChestsInfo.Instance.Chests)
            chestViewTemplate.Instantiate(chestsSection).Init(chest);
        foreach (var card in ChestsInfo.Instance.ChestCards)
            chestCardViewTemplate.Instantiate(chestCardsSection).Init(card);
    }
}
