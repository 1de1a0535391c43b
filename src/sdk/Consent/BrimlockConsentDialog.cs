/*
 * Runs the consent flow from the stored record to the callback. Show loads the record; if the
 * player has not been asked yet, ProcessIfUnderLaw settles whether the law applies, by the SIM's
 * country or else by asking the server. ShowDialog then opens the panel that fits the AskState,
 * and the button handlers move the answers on until CloseDialog stores them, destroys the dialog
 * and calls back. A dialog serves one pass: after closing, Instance creates or finds another,
 * while the facts about the run stay in State.
 */
using Brimlock.Outside;
using Engine.Net;
using Engine.Storage;

namespace Brimlock.Consent;

/// <summary>Finds out whether the player must be asked for consent, asks, and stores the answers.</summary>
public sealed class BrimlockConsentDialog : SceneComponent
{
    /// <summary>
    /// Changing this key makes the stored answers unreachable, and players would be asked again.
    /// </summary>
    public const string PREFS_KEY = "BrimlockConsentDialogData";
    public const string TemplatePath = "GDPR/ConsentDialog";

    private const int CheckTimeoutSeconds = 5;
    private const int CountryCodeLength = 2;

    public required SceneObject privacyDialog;
    public required SceneObject[] personalizationDialogs;

    private SceneObject? personalizationDialog;
    private BrimlockConsentDialogData answers = new(0);
    private Action<BrimlockConsentDialogData>? onComplete;
    private bool askAge;
    /// <summary>
    /// False while the deny button is still waiting out the panel's DelayShow; OnPersonalDataDenied
    /// ignores presses until then.
    /// </summary>
    private bool canBeDenied;

    public static BrimlockConsentDialog Instance
    {
        get
        {
            if (State.Instance.IsAlive())
                return State.Instance;
            // State.Instance must be set before Init, which works on that instance and returns at
            // once when there is none.
            var dialog = State.Instance = KeptObject.FindOrInstantiate<BrimlockConsentDialog>(TemplatePath);
            Init();
            return dialog;
        }
    }

    public static string? PersonalizationVariantName => State.VariantName;

    /// <summary>Raised with the policy's address when no browser could open it, for the dialog to show it instead.</summary>
    public Signal<string> OnPolicyUnopened { get; } = new();

    /// <summary>This run found neither a stored record nor an answer in the native part.</summary>
    public static bool IsFirstTimeReceived => State.IsFirstTimeReceived;

    public static bool ConsentDialogShown => State.WasQuestionShown;

    /// <summary>How the EU question was settled: "sim", "ip" or "locale".</summary>
    public static string? CountrySource => State.CountrySource;

    private static Shared State => PerRun<Shared>.Value;

    public void Show(
        Action<BrimlockConsentDialogData>? onComplete, bool forceAsk, bool askAge, int forceAge, bool showPolicyState)
    {
        State.WasQuestionShown = false;
        (this.askAge, this.onComplete) = (askAge, onComplete);
        answers = GetAnsweredData();
        // Unknown repeats the whole flow, including the check of the law; PolicyAccepted goes
        // straight to the personalization question.
        if (forceAsk)
            answers.AskState = showPolicyState ? AskState.Unknown : AskState.PolicyAccepted;
        if (forceAge > 0)
            answers.UserAge = forceAge;

        // Only an unasked player needs the check of the law; other states go on with what the
        // record says.
        if (answers.AskState == AskState.Unknown)
            this.Play(ProcessIfUnderLaw());
        else
            ShowDialog();
    }

    /// <summary>
    /// Serves as the button's handler and also as ShowDialog's way to open the personalization
    /// panel for a policy already accepted. The new state stays in memory until CloseDialog, so
    /// quitting at this point leaves the stored record as it was.
    /// </summary>
    public void OnPolicyAccepted()
    {
        State.WasQuestionShown = true;
        answers.AskState = AskState.PolicyAccepted;
        privacyDialog.IsActive = false;
        personalizationDialog?.IsActive = true;

        var delayShow = personalizationDialog?.Get<DelayShow>();
        // A panel without DelayShow can be refused at once; with one, refusing becomes possible
        // after its delay, while allowing is never held back.
        canBeDenied = delayShow == null;
        if (delayShow != null)
            this.CallAfter(delayShow.Delay, EnableDeny);
    }

    public void OnPersonalDataAllowed()
    {
        answers.ShowPersonalized = true;
        OnPersonalizationAsked();
    }

    public void OnPersonalDataDenied()
    {
        if (!canBeDenied)
            return;
        answers.ShowPersonalized = false;
        OnPersonalizationAsked();
    }

    public void OpenPolicy() => OpenPolicyAsync().Forget();

    private async Task OpenPolicyAsync()
    {
        var address = SettingsSDK.GetPolicyUrl();
        // The dialog may have been closed during the await, so it is checked again before the
        // signal is raised.
        if (!await App.OpenWebPage(address) && !IsDestroyed)
            OnPolicyUnopened.Raise(address);
    }

    /// <summary>
    /// Draws one personalization panel at random and hides them all. ShowDialog calls it again, so
    /// the variant is drawn anew there, and VariantName always follows the latest draw. The array
    /// must hold at least one panel.
    /// </summary>
    private static void Init()
    {
        if (State.Instance is not { } dialog)
            return;

        dialog.SceneObject.KeepAcrossScenes();
        dialog.personalizationDialog = dialog.personalizationDialogs[Rng.Range(0, dialog.personalizationDialogs.Length)];
        State.VariantName = dialog.personalizationDialog.Name;
        foreach (var panel in dialog.personalizationDialogs.Append(dialog.privacyDialog))
            panel.IsActive = false;
    }

    /// <summary>
    /// The stored record wins over the native answer. With neither, an empty record is saved, so
    /// the next run finds it and no longer counts as the first. A native answer of 2, for example,
    /// is stored as a refusal already given.
    /// </summary>
    private static BrimlockConsentDialogData GetAnsweredData()
    {
        State.IsFirstTimeReceived = false;
        var text = Preferences.GetString(PREFS_KEY);
        if (BrimlockConsentDialogData.FromJson(text) is { } stored)
        {
            Log.Info("Use consent from player prefs: " + text);
            return stored;
        }

        var answer = OutsideService.AskNative(native => native.IsAllowedPersonalization());
        if (answer < 1)
            State.IsFirstTimeReceived = true;
        else
            Log.Info($"Use consent from native save: {answer}");

        var record = new BrimlockConsentDialogData(answer);
        SaveAnsweredData(record);
        return record;
    }

    private static void SaveAnsweredData(BrimlockConsentDialogData record) => Preferences.Set(PREFS_KEY, record.ToJson());

    private IEnumerator<Pause> ProcessIfUnderLaw()
    {
        // Assumed until a source says otherwise, so that a check without an answer errs towards
        // asking.
        answers.UnderLaw = true;
        // A SIM country shorter than two characters counts as missing and leads to the server
        // check.
        if (OutsideService.AskNative(native => native.GetCountry()) is { } sim && sim.Trim().Length >= CountryCodeLength)
        {
            SetIsUserUnderLaw(PrivacyLaw.Covers(sim), sim);
            State.CountrySource = "sim";
            ShowDialog();
            yield break;
        }

        var request = Http.GetAsync(App.ApiServer + "/iseu.php", CheckTimeoutSeconds);
        yield return Pause.Until(() => request.IsCompleted);
        TakeCheckReply(request.Result);
    }

    /// <summary>
    /// A reply of "0,us" gives country US and no law, so the player is not asked; "1" alone gives
    /// the law with no country, and the policy panel opens.
    /// </summary>
    private void TakeCheckReply(HttpReply reply)
    {
        var pieces = reply.Text.Trim().Split(',');
        // Only a plain "0" may switch tracking on unasked; an error page says nothing about where the player is.
        if (reply.IsSuccess && pieces[0].Trim() is ("0" or "1") and var flag)
        {
            State.CountrySource = "ip";
            var country = pieces is [_, { Length: >= CountryCodeLength } code, ..] ? code.Trim().ToUpperInvariant() : null;
            SetIsUserUnderLaw(flag == "1", country);
            ShowDialog();
        }
        else
        {
            Log.Info($"The EU check gave no answer ({reply.Error ?? "a reply that is no flag"}); the player counts as under the law");
            // Here "locale" marks the fallback. The callback gets a refusal of personalized ads,
            // but nothing is saved, so a record still stored as Unknown is checked again next
            // time.
            State.CountrySource = "locale";
            answers.ShowPersonalized = false;
            SetIsUserUnderLaw(true, null);
            CloseDialog(saveData: false);
        }
    }

    private void SetIsUserUnderLaw(bool isUnderLaw, string? country)
    {
        (answers.UnderLaw, answers.Country) = (isUnderLaw, country);
        // Outside the law personalization is allowed unasked, and the state is moved on so that
        // ShowDialog opens no panel but stores and closes.
        if (!isUnderLaw)
            (answers.ShowPersonalized, answers.AskState) = (true, AskState.PersonalizationAnswered);
    }

    private void ShowDialog()
    {
        // Hides all panels first, so the one chosen below is the only one visible.
        Init();
        switch (answers.AskState)
        {
            case AskState.Unknown: privacyDialog.IsActive = true; break;
            case AskState.PolicyAccepted: OnPolicyAccepted(); break;
            case AskState.PersonalizationAnswered: OnPersonalizationAsked(); break;
            // Reached by AgeAnswered, and by any stored number that matches no AskState, since the
            // record's reader casts without a range check.
            default: CloseDialog(saveData: true); break;
        }
    }

    private void EnableDeny() => canBeDenied = true;

    private void OnPersonalizationAsked()
    {
        personalizationDialog?.IsActive = false;
        answers.AskState = AskState.PersonalizationAnswered;
        CloseDialog(saveData: true);
    }

    /// <summary>
    /// The answers are saved and the instance is released before the callback, so a callback that
    /// uses Instance gets a new dialog and not the one being destroyed.
    /// </summary>
    private void CloseDialog(bool saveData)
    {
        if (saveData)
            SaveAnsweredData(answers);
        SceneObject.IsActive = false;
        SceneObject.Destroy();
        State.Instance = null;
        onComplete?.Invoke(answers);
    }

    /// <summary>
    /// Kept apart from the component so that the variant, the source and the flags can still be
    /// read after the dialog is gone.
    /// </summary>
    private sealed class Shared
    {
        public BrimlockConsentDialog? Instance { get; set; }
        public string? VariantName { get; set; }
        public bool IsFirstTimeReceived { get; set; }
        public bool WasQuestionShown { get; set; }
        public string? CountrySource { get; set; }
    }
}
