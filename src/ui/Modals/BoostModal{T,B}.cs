/*
 * Runs a boost offer from opening to activation. Show creates the modal and Init gives it the
 * boost, the cause and its buttons; a successful purchase reaches Activate, which records the
 * tariff in ActivationCause. Nothing starts at that point: hiding or quitting leads to Close,
 * which hands the boost to BoostsController. The flags initialized, isClosed and
 * isActivatedWithController keep these steps in order.
 */
using Brimlock.Localization;
using Core.Boosts;
using Core.Progress;
using Core.Trade;
using Engine.UI;
using UI.Boosts;
using UI.Trade;

namespace UI.Modals;

/// <summary>Offers a boost, free at first and then for a video or hard money. It takes effect when the modal closes.</summary>
public abstract class BoostModal<T, B> : AnimatedModal<T> where T : BoostModal<T, B> where B : Boost
{
    /// <summary>Shown until the boost is activated.</summary>
    public List<SceneObject> activationUI = [];

    public TradeButton[] activationButtons = [];
    public Button? claim;
    public required Image icon;
    public LocalizeText? title;
    public LocalizeText? body;
    public LocalizeText? hint;
    public Tariff freeActivationCause = CurrencyFree.Tariff;

    private Tariff activationCause;
    /// <summary>
    /// Set just before the controller is called, so that hiding, quitting and a late reward
    /// together start the boost once at most.
    /// </summary>
    private bool isActivatedWithController;
    private bool initialized;
    private bool isClosed;

    public B Boost
    {
        get => field ?? throw new InvalidOperationException($"{Name} has been given no boost.");
        private set;
    }

    public Tariff ActivationCause
    {
        get => activationCause;
        set
        {
            // While Init assigns the preactivated cause, initialized is still false, so
            // OnActivated runs only for a later change of cause, and not when the same cause is
            // set again.
            var hasChanged = initialized && activationCause != value;
            activationCause = value;
            foreach (var piece in activationUI)
                piece.IsActive = !IsActivated;
            claim?.SceneObject.IsActive = IsActivated;
            if (IsActivated && hasChanged)
                OnActivated();
        }
    }

    public bool IsActivated => ActivationCause;

    public static void Show(B boost, Tariff preactivatedCause) =>
        InstantiateOwnOrDefault($"Boost{boost.TypeName}Modal")?.Init(boost, preactivatedCause);

    public void Init(B boost, Tariff preactivatedCause)
    {
        Boost = boost;
        ActivationCause = preactivatedCause;
        // Boost and the cause are set by now, so an override of Init or UpdateUI can read both.
        Init();
        UpdateUI();
        foreach (var timer in SceneObject.Components.ToArray().OfType<BoostUsageTimer>())
        {
            // Listening comes before timer.Init, so a finish raised during that call still redraws
            // the buttons.
            this.Listen(timer.OnFinished, UpdateUI);
            timer.Init(boost);
        }
        initialized = true;
        this.Listen(Localizator.OnLanguageChanged, UpdateUI);
    }

    /// <summary>
    /// Free and paid offers exclude each other: while IsFree holds, only the free tariff passes,
    /// and afterwards only video and hard money do.
    /// </summary>
    public bool IsAvailable(Tariff activationCause) => activationCause == CurrencyFree.Tariff
        ? IsFree()
        : (activationCause == CurrencyAds.Tariff || activationCause == CurrencyHard.Tariff) && !IsFree();

    public void RegisterActivationButton(Button? button, Action callback)
    {
        if (button == null)
            return;
        button.OnClick.AddListener(callback);
        if (!activationUI.Contains(button.SceneObject))
            activationUI.Add(button.SceneObject);
    }

    /// <summary>
    /// A free activation hides the modal at once, while a paid one leaves it open with the claim
    /// button, if it has one, and the boost waits for the modal to hide.
    /// </summary>
    public void Activate(ICurrency? price, bool success)
    {
        if (!success || price == null)
            return;
        ActivationCause = price.Tariff;
        // A video's reward can come after the modal has closed, and must not be lost then.
        if (isClosed)
            Close();
        else if (price.Tariff == CurrencyFree.Tariff)
            Hide();
    }

    protected virtual void Init()
    {
        foreach (var button in activationButtons)
            button.OnBought.AddListener(Activate);
        claim?.OnClick.AddListener(Hide);
    }

    protected virtual void UpdateUI()
    {
        icon.Sprite = Boost.Icon;
        title?.ID = Boost.LocalizationId + "_Title";
        body?.ID = Boost.LocalizationId + "_Body";
        hint?.ID = Boost.LocalizationId + "_Hint";
        foreach (var button in activationButtons)
            button.SceneObject.IsActive = !IsActivated && IsAvailable(button.Price?.Tariff ?? Tariff.None);
    }

    protected virtual void OnActivated()
    {
    }

    protected override void OnWillHide() => Close();

    protected override void OnQuit() => Close();

    private void Close()
    {
        isClosed = true;
        if (!IsActivated || isActivatedWithController)
            return;
        isActivatedWithController = true;
        BoostsController.Instance.Activate(Boost, ActivationCause);
    }

    /// <summary>
    /// One held token is enough. Without tokens the boost is free if it has no record, or if its
    /// record counts no free use, so 0 tokens and 1 free use give false.
    /// </summary>
    private bool IsFree()
    {
        var slot = Progress.Instance.Get<BoostsSlot>();
        return (slot.Tokens.TryGetValue(Boost.TypeName, out var tokens) && tokens.Count > 0)
            || !slot.Boosts.TryGetValue(Boost, out var record)
            || record.GetUsage(CurrencyFree.Tariff) is not { Count: > 0 };
    }
}
