using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brimlock.Localization;

/// <summary>Shows a key's text on the label of its own object, and keeps it in the current language while enabled.</summary>
public partial class LocalizeText : SceneComponent
{
    private static readonly TextInfo textCulture = CultureInfo.InvariantCulture.TextInfo;

    public string Id = "";
    public CaseType letters;

    private object?[] arguments = [];

    public enum CaseType
    {
        Normal,
        UpperCase,
        Capitalize,
        LowerCase,
        TitleCase,
    }

    /// <summary>Raised after every refresh that reached a label.</summary>
    public Signal OnLocalized { get; } = new();

    /// <summary>Null until a refresh has found a label.</summary>
    public TextComponentWrapper? Text { get; private set; }

    public string ID
    {
        get => Id;
        set
        {
            Id = value;
            UpdateText();
        }
    }

    /// <summary>What fills the text's placeholders; the letter case does not touch them.</summary>
    [AllowNull]
    public object?[] Arguments
    {
        get => arguments;
        set
        {
            arguments = value ?? [];
            UpdateText();
        }
    }

    public CaseType Letters
    {
        get => letters;
        set
        {
            letters = value;
            UpdateText();
        }
    }

    public void SetArgument(int index, object? argument, int argumentsCapacity = -1)
    {
        if (index >= arguments.Length)
            Array.Resize(ref arguments, Math.Max(index + 1, argumentsCapacity));
        arguments[index] = argument;
        UpdateText();
    }

    public void UpdateText()
    {
        if (!IsAttached || (Text ??= TextComponentWrapper.Resolve(SceneObject)) is not { } label)
            return;

        var text = Localizator.Get(Id);
        text = ApplyCase(string.IsNullOrEmpty(text) ? "Undefined!" : text);
        try
        {
            label.Text = arguments.Length == 0 ? text : Localizator.Format(text, arguments);
        }
        catch (FormatException exception)
        {
            label.Text = text;
            Log.Error(exception.ToString());
        }
        finally
        {
            OnLocalized.Raise();
        }
    }

    protected override void OnEnabled()
    {
        Localizator.OnLanguageChanged.AddListener(UpdateText);
        UpdateText();
    }

    protected override void OnDisabled() => Localizator.OnLanguageChanged.RemoveListener(UpdateText);

    // Turkish has two letters i, and a tag that is spelt with the other one is no tag any more.
    private static string OutsideTags(string text, Func<string, string> change) =>
        string.Concat(Tag().Split(text).Select((piece, index) => index % 2 == 0 ? change(piece) : piece));

    [GeneratedRegex("(<[^<>]*>)")]
    private static partial Regex Tag();

    private string ApplyCase(string text) => letters switch
    {
        CaseType.UpperCase => OutsideTags(text, CultureInfo.CurrentCulture.TextInfo.ToUpper),
        CaseType.Capitalize => text.ToCapitalized(),
        CaseType.LowerCase => OutsideTags(text, CultureInfo.CurrentCulture.TextInfo.ToLower),
        CaseType.TitleCase => textCulture.ToTitleCase(text),
        _ => text,
    };
}
