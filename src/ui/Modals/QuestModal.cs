/*
 * Shows one order and moves it through its states: starting takes it from Available to InProgress,
 * cancelling takes it back, and finishing takes it from Done to Rewarded. Init stores the order's
 * description and its saved data, wires the buttons and listens to the data, so that each change
 * redraws the modal through UpdateUI. Starting depends on a payment, whose result comes to
 * DoStart.
 */
using System.Globalization;
using System.Text;
using Brimlock.Localization;
using Common.UI;
using Core.Trade;
using Core.UI.Modals;
using Data.Quests;
using Engine.Text;
using Engine.UI;
using Game.Quests.View;
using UI.Cameras;
using UI.Rewards;
using UI.Trade;

namespace UI.Modals;

/// <summary>An order's details, where the player starts, cancels or finishes it.</summary>
public sealed class QuestModal : CanvasModal<QuestModal>
{
    private const string PrinterMenu = "Printer";
    private const string TitleStyle = "Title 2";
    private const string TextStyle = "Text 2";

    public Image? goalIcon;
    public Label? goalInfo;
    public Slider? goalProgress;
    public Label? rewardInfo;
    public LocalizeText? stateTitle;
    public SceneObject[] stateAvailable = [];
    public SceneObject[] stateInProgress = [];
    public SceneObject[] stateDone = [];
    public TradeButton[] startButtons = [];
    public Button? cancelButton;
    public Button? finishButton;
    public WorldAnchor? speechBubbleAnchor;
    public Label? speechBubbleMessage;

    /// <summary>
    /// Shared by the calls to ShowGoals, which clears it before use.
    /// </summary>
    private readonly StringBuilder builder = new();
    private QuestInfo? info;
    private QuestData? data;

    public static void Show(QuestInfo info, QuestData data) => Instantiate()?.Init(info, data);

    public void Init(QuestInfo info, QuestData data)
    {
        (this.info, this.data) = (info, data);
        SceneObject.Add(new CameraContext { Id = info.CustomerName });
        // An order without a price is offered as free, so it still starts through a trade button.
        OfferStart(info.Price ?? new CurrencyFree());
        cancelButton?.OnClick.AddListener(DoCancel);
        finishButton?.OnClick.AddListener(DoFinish);
        this.Listen(data.OnChanged, UpdateUI);
        UpdateUI();
    }

    /// <summary>A payment that ends after the modal has closed still starts the order, unless it has been started since.</summary>
    public void DoStart(ICurrency? price, bool success)
    {
        if (success && info != null && data is { State.Value: QuestState.Available })
        {
            // The conditions are stored before the state changes, so whoever hears of InProgress
            // finds them in place. Goal ids must differ within an order, since ToDictionary throws
            // on a repeated key.
            data.SetConditions(info.Goals.ToDictionary(goal => goal.Id, goal => goal.GenerateCondition()));
            data.State.Value = QuestState.InProgress;
            Hide();
            MenuModal.Show(PrinterMenu);
        }
        UpdateUI();
    }

    public void DoCancel()
    {
        if (TryMove(QuestState.InProgress, QuestState.Available, "Cancelling"))
            UpdateUI();
    }

    public void DoFinish()
    {
        if (TryMove(QuestState.Done, QuestState.Rewarded, "Finalizing"))
            Hide();
    }

    public void UpdateUI()
    {
        // DoStart calls this even when its payment ends after the modal is gone, and then there is
        // nothing left to draw on.
        if (info == null || data == null || IsDestroyed)
            return;
        ShowState(data.State.Value);
        ShowGoals(info.Goals, data.Progress.Value);
        rewardInfo?.Text =
            $"{Localizator.Get("QuestModal_Reward")}:\t{string.Join('\t', RewardLines.Of(info.Reward.RewardList).Select(reward => reward.Text))}";
        ShowSpeech(info);
        Layouts.MarkDirty(UIRect);
    }

    private static string Styled(string style, string text) => $"<style={style}>{text}</style>";

    private void OfferStart(ICurrency price)
    {
        // A button of the same tariff wins; failing that, the first one that is free or has no
        // price takes over the given price. With a hard price and only an unpriced button, that
        // button sells for hard money. If neither kind exists, all the buttons are hidden.
        var chosen = Array.Find(startButtons, button => button.Price?.Tariff == price.Tariff)
            ?? Array.Find(startButtons, button => button.Price is null or CurrencyFree);
        foreach (var button in startButtons)
            button.SceneObject.IsActive = button == chosen;
        chosen?.Price = price;
        chosen?.OnBought.AddListener(DoStart);
    }

    private bool TryMove(QuestState from, QuestState to, string action)
    {
        // Missing data fails this test too, as null equals no state, so a move without an order is
        // logged and refused.
        if (data?.State.Value != from)
        {
            Log.Error($"{action} quest with state {data?.State.Value}");
            return false;
        }
        data.State.Value = to;
        return true;
    }

    private void ShowState(QuestState state)
    {
        ShowOnlyIn(QuestState.Available, stateAvailable);
        ShowOnlyIn(QuestState.InProgress, stateInProgress);
        ShowOnlyIn(QuestState.Done, stateDone);
        stateTitle?.ID = $"Quest_State_{state}";

        void ShowOnlyIn(QuestState own, SceneObject[] pieces)
        {
            foreach (var piece in pieces)
                piece.IsActive = state == own;
        }
    }

    private void ShowGoals(IReadOnlyList<QuestGoalDataAbstract> goals, float progress)
    {
        builder.Clear();
        // Only the first print goal supplies the icon, the name and the slider; the descriptions
        // below come from all the goals.
        if (goals.OfType<QuestGoalPrintBundleItem>().FirstOrDefault() is { } print)
        {
            goalIcon?.Sprite = print.Item.Icon;
            builder.Append(Styled(TitleStyle, Localizator.Get(print.Name).ToLower(CultureInfo.CurrentCulture))).Append('\n');
            if (goalProgress != null)
                (goalProgress.Min, goalProgress.Max, goalProgress.Value) = (0f, print.Count, progress * print.Count);
        }

        foreach (var line in goals.SelectMany(goal => goal.GetConditionDescription()))
            builder.Append(line).Append('\n');
        goalInfo?.Text = builder.ToString();
    }

    private void ShowSpeech(QuestInfo quest)
    {
        // With no figure for this customer the anchor stays as it was, but the text is still
        // filled in.
        if (QuestsView.Instance.TryGet(quest.CustomerName, out var figure))
            speechBubbleAnchor?.Anchor = figure.Transform;
        speechBubbleMessage?.Text = Styled(TitleStyle, Localizator.Get("QuestsSource_" + quest.CustomerName))
            + '\n' + Styled(TextStyle, Localizator.Get(quest.DescriptionId));
    }
}
