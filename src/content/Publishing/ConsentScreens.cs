/*
 * Builds the screens that the consent SDK drives: a dialog with two panels, and a message box.
 * Consent first builds both panels hidden, then creates the dialog component that holds them, and
 * only then connects links and buttons, because their handlers are methods of that component. The
 * panels share the small builders at the end of the class, which add the veil, emblem, card and
 * coded texts. MessageBox follows the same order on a smaller scale.
 */
using Brimlock.Consent;
using Content.Kit;
using Engine.Interaction;
using Engine.Text;
using Engine.UI;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Publishing;

/// <summary>The privacy notice, the personalisation question and the SDK's message box, with their English texts.</summary>
public static class ConsentScreens
{
    /// <summary>Above any stack of the game's modals, and above the placeholder clip.</summary>
    public const int SortingOrder = 1_000_000;

    private const float EmblemSize = 168f;
    /// <summary>
    /// This only colours the words. The tap handler sits on the whole paragraph, so a tap beside
    /// the coloured words counts as well.
    /// </summary>
    private const string PolicyLink = "<color=#3284FF>privacy policy</color>";

    private static readonly TextLook Headline = (Theme.Title with { Size = 56f }).Centered;
    private static readonly TextLook Paragraph = Theme.Body.Centered.Wrapping;
    private static readonly TextLook Note = Theme.Caption.Centered.Wrapping;

    public static BrimlockConsentDialog Consent()
    {
        // The out variables lift the link, the note, its address label and the button out of the
        // nested layout, since they can only be wired once the dialog exists.
        var notice = Panel(
            "Notice",
            Says(MessageCode.PrivacyPolicy, "Privacy policy", Headline),
            Says(MessageCode.PleaseRead, $"Please read and accept our {PolicyLink}.", Paragraph).As(out var firstLink),
            Unopened(out var firstAddress).As(out var firstNote),
            Answers(Choice(MessageCode.Accept, "Accept", Theme.Confirm).As(out var accept)));

        // The two answers look alike, so that neither is pressed on the player.
        var question = Panel(
            "Question",
            Says(MessageCode.ConsentNotice, "Use of data", Headline),
            Says(
                MessageCode.IfYouWantToSee,
                "If you agree to see personalised ads, allow our partners to receive data about your device.",
                Paragraph),
            Says(MessageCode.CheckOut, $"Read the {PolicyLink} to learn what data we collect.", Paragraph).As(out var secondLink),
            Unopened(out var secondAddress).As(out var secondNote),
            Answers(
                Choice(MessageCode.Deny, "Deny", Theme.Action).As(out var deny),
                Choice(MessageCode.Allow, "Allow", Theme.Action).As(out var allow)));

        // The panels carry the veils: while the country is being checked, nothing covers the game.
        var dialog = Overlay(SortingOrder, notice.Hidden(), question.Hidden())
            .With(new BrimlockConsentDialog { privacyDialog = notice, personalizationDialogs = [question] });
        firstLink.Named("PolicyLink").OnTap(dialog.OpenPolicy);
        secondLink.Named("PolicyLink").OnTap(dialog.OpenPolicy);
        // The answers only report to the dialog. Nothing here shows or hides a panel, so the
        // choice of the next step stays with that component.
        accept.OnTap(dialog.OnPolicyAccepted);
        allow.OnTap(dialog.OnPersonalDataAllowed);
        deny.OnTap(dialog.OnPersonalDataDenied);
        // One listener serves both panels, since the event brings the address but not the panel
        // that was tapped.
        dialog.OnPolicyUnopened.AddListener(address =>
        {
            foreach (var (panel, note, label) in (ReadOnlySpan<(SceneObject, SceneObject, RichLabel)>)
                [(notice, firstNote, firstAddress), (question, secondNote, secondAddress)])
            {
                label.Text = address;
                // The note is switched on only in a panel that is showing, and |= never switches
                // it off again. With the question open and the notice hidden, only the second note
                // appears, although both labels receive the address.
                note.IsActive |= panel.IsActive;
            }
        });
        return dialog;
    }

    /// <summary>What the panel says when no browser could open the policy: that it could not, and where the page is.</summary>
    private static SceneObject Unopened(out RichLabel address) =>
        Column(
                Says(MessageCode.CouldNotOpen, "The page could not be opened. Its address is:", Note),
                Text(out address, Note.In(Theme.Ink)))
            .Gap(0f).Named("Unopened").Hidden();

    public static BrimlockDialog MessageBox()
    {
        // Header, text and caption are created without words or a message code. The labels go to
        // BrimlockDialog, which is where their content has to be set.
        var card = DialogCard(
            Emblem(),
            Text(out var header, Headline),
            Text(out var text, Paragraph),
            PushButton(out _, Theme.Action, Text(out var caption, Theme.OnButton)).Named("OK").As(out var ok));

        var box = Overlay(SortingOrder, Veil(), card).With(new BrimlockDialog { header = header, text = text, button = caption });
        // The back key does the same as the OK button, so both ways out go through Hide.
        ok.OnTap(box.Hide).Add(new BackKeyTrap { OnCaught = box.Hide });
        return box;
    }

    /// <summary>
    /// The veil belongs to the panel, so hiding the panel removes both together. The trap has no
    /// OnCaught here, unlike in MessageBox, so the back key is given no way to answer for the
    /// player.
    /// </summary>
    private static SceneObject Panel(string name, params ReadOnlySpan<SceneObject> members) =>
        Box(Veil(), DialogCard([Emblem(), .. members]).Gap(Theme.Radius)).Also(new BackKeyTrap()).Named(name);

    private static SceneObject Emblem() =>
        Box(Icon("Shield", Theme.Action).Fill(new Padding(Theme.Radius))).Size(EmblemSize).On(Theme.Halo, Theme.FullRadius);

    private static SceneObject Answers(params ReadOnlySpan<SceneObject> choices) =>
        Row(choices).Gap(Theme.Gap).Pad(new Padding(0f, Theme.Gap, 0f, 0f));

    /// <summary>
    /// The button itself is discarded because callers attach taps to the returned object. That
    /// object is named after the message code, so renaming a code renames it too.
    /// </summary>
    private static SceneObject Choice(MessageCode code, string english, Color color) =>
        PushButton(out _, color, Says(code, english, Theme.OnButton)).Grow().Named(code.ToString());

    /// <summary>
    /// The localizer gets the message code, while the English words are written straight to the
    /// label, so there is something to read before any translation arrives.
    /// </summary>
    private static SceneObject Says(MessageCode code, string english, TextLook look)
    {
        var text = Text(out var label, look).Also(new BrimlockConsentSimpleLocalizer { id = code });
        label.Text = english;
        return text;
    }
}
