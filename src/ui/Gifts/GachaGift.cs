using Data.Gacha;
using Engine.UI;
using UI.Modals;
using UI.Rewards;

namespace UI.Gifts;

/// <summary>A free gift. What it holds is drawn when it is opened.</summary>
public sealed class GachaGift : SceneComponent
{
    public required Button claimButton;

    public Signal OnClaimed { get; } = new();

    public void Claim()
    {
        // A claimed gift lives to the end of the frame, in which a second click may come.
        if (SceneObject.IsDoomed)
            return;

        var rewards = GachaBalance.Instance.GiftGacha.Generate();
        foreach (var reward in rewards)
            reward.Claim();

        var message = Message.Show(false);
        foreach (var entry in RewardLines.Of(rewards.SelectMany(reward => reward.RewardList)))
            message?.AddText(entry.Text);

        OnClaimed.Raise();
        SceneObject.Destroy();
    }

    protected override void OnCreated() => claimButton.OnClick.AddListener(Claim);
}
