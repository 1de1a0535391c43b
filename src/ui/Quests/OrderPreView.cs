/*
 * Fills the card from an order's definition, looking the customer up by name for the icon and
 * leaving the image without a sprite if none is found.
 */
using Brimlock.Localization;
using Data.Quests;
using Engine.UI;

namespace UI.Quests;

/// <summary>A small card with an order's customer and title.</summary>
public sealed class OrderPreView : SceneComponent
{
    public required LocalizeText questTitle;
    public required Image customerIcon;
    public Button? button;

    public Button? Button => button;

    public void Init(QuestInfo info)
    {
        customerIcon.Sprite = CustomersData.Instance.GetCustomer(info.CustomerName)?.Icon;
        questTitle.ID = info.TitleId;
    }
}
