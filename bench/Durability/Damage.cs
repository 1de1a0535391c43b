/*
 * Turns the bytes of a sound save file into a damaged copy, and judges whether the game can still
 * understand all of it. Of picks one of Kinds by index: two of them work on the bare bytes, and
 * the others go through Edit, which parses the JSON, changes its tree and writes it again. The
 * choices come from the given Random, so the order of draws belongs to what a seed means. The
 * caller's array is left as it was.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bench.Durability;

/// <summary>A file's content after an accident.</summary>
/// <param name="IsUnreadable">Whether some of it surely cannot be understood, so that its bytes must be kept.</param>
internal sealed record Damage(string Kind, byte[] Content, bool IsUnreadable)
{
    /// <summary>
    /// Kept as texts and written raw, since some, such as 1e999 or the thirty digits, fit no double
    /// or long.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "-1", "0", "99", "-2147483648", "2147483647", "9223372036854775807", "1e-45", "3e38", "-3e38", "1.7e308", "1e999",
        "NaN", "-Infinity", "123456789012345678901234567890",
    ];

    /// <summary>
    /// The first and last moments of DateTime, and one that its offset moves to ten in the morning
    /// of the day before the first.
    /// </summary>
    private static readonly string[] Dates = ["0001-01-01T00:00:00Z", "9999-12-31T23:59:59.9999999Z", "0001-01-01T00:00:00+14:00"];

    private static readonly string[] ForeignTypes =
    [
        "System.Diagnostics.Process, System.Diagnostics.Process", "System.IO.FileInfo, System.Private.CoreLib",
        "Data.GlobalSlot, LittleLayers.Data", "",
    ];

    private static readonly string[] OwnTypes =
        ["TemporalActivation", "ConditionDouble", "RewardGacha", "RewardCollection", "RewardAsset"];

    // With the nine files of a save, a count of kinds that shares no factor with nine pairs each kind with each file.
    private static readonly Func<byte[], Random, Damage>[] Kinds =
        [Truncated, FlippedBits, WrongTypes, WildNumbers, UnknownNames, ForeignType, Nulls, NaughtyTexts, NaughtyNames, Huge];

    /// <summary>
    /// Callers take their case number modulo this. Nine files and ten kinds meet in 90 cases; with
    /// twelve kinds, only 36 of 108 pairs would ever come up.
    /// </summary>
    public static int KindCount => Kinds.Length;

    public static Damage Of(byte[] sound, int kind, Random random) => Kinds[kind](sound, random);

    /// <summary>
    /// Next stays below the length, so at least the last byte goes, and perhaps all of them.
    /// </summary>
    private static Damage Truncated(byte[] sound, Random random) => new("truncated", sound[..random.Next(sound.Length)], true);

    private static Damage FlippedBits(byte[] sound, Random random)
    {
        var content = sound.ToArray();
        // One to four flips, which may hit the same bit twice and undo each other.
        for (var flips = random.Next(1, 5); flips > 0; flips--)
            content[random.Next(content.Length)] ^= (byte)(1 << random.Next(8));
        // The bytes are checked first because GetString replaces invalid ones, and the result may
        // still parse. A flip from '0' to '1' passes both checks and counts as readable.
        return new Damage("flipped bits", content, !System.Text.Unicode.Utf8.IsValid(content) || !Parses(content));
    }

    private static Damage WrongTypes(byte[] sound, Random random) => Edit("wrong types", sound, isUnreadable: true, document =>
    {
        foreach (var value in Some(Values(document), random))
        {
            // A plain value gets only arrays, because the reader may convert between plain ones,
            // such as "7" to 7.
            string[] others = value is JContainer ? ["7", "\"seven\"", "true", value is JArray ? "{}" : "[]"] : ["[]", "[[1]]"];
            value.Replace(new JRaw(random.GetItems(others, 1)[0]));
        }
    });

    private static Damage WildNumbers(byte[] sound, Random random) => Edit("wild numbers", sound, isUnreadable: false, document =>
    {
        var (number, date) = (random.GetItems(Numbers, 1)[0], random.GetItems(Dates, 1)[0]);
        // Parse turns texts that look like ISO dates into Date tokens. These get the date;
        // numbers, booleans and nulls get the number.
        foreach (var value in Some(Values(document).OfType<JValue>().Where(value => value.Type != JTokenType.String), random))
            value.Replace(value.Type == JTokenType.Date ? new JValue(date) : new JRaw(number));
    });

    private static Damage UnknownNames(byte[] sound, Random random) => Edit("unknown names", sound, isUnreadable: false, document =>
    {
        var keysOrTexts = random.Next(2) == 0 ? JTokenType.Property : JTokenType.String;
        // A member's value still has a parent, so the new property takes a clone of it. Changes
        // inside it must therefore come first, as Some orders them.
        foreach (var token in Some(document.Descendants().Where(token => token.Type == keysOrTexts), random))
            token.Replace(token is JProperty member ? new JProperty("Odd" + member.Name, member.Value) : new JValue("Kazoo"));
    });

    private static Damage ForeignType(byte[] sound, Random random)
    {
        var isForeign = random.Next(3) > 0;
        // To the preference store, which has no byte-order mark, "$type" is a key like any other.
        var isSlot = sound.AsSpan().StartsWith(Encoding.UTF8.Preamble);
        return Edit("foreign $type", sound, isUnreadable: isForeign && isSlot, document =>
        {
            foreach (var record in Some(document.DescendantsAndSelf().OfType<JObject>(), random))
            {
                // A second member of the same name would throw. The new one goes first because the
                // reader by default heeds "$type" only at the head of an object.
                record.Remove("$type");
                record.AddFirst(new JProperty("$type", random.GetItems(isForeign ? ForeignTypes : OwnTypes, 1)[0]));
            }
        });
    }

    /// <summary>Every text a different naughty string: names of items, orders, chests and boosts, and moments.</summary>
    private static Damage NaughtyTexts(byte[] sound, Random random) => Edit("naughty texts", sound, isUnreadable: false, document =>
    {
        var (start, texts) = (random.Next(NaughtyStrings.All.Count), document.Descendants().OfType<JValue>());
        // Only values change here, not the tree's shape, so it can be walked without a list made
        // beforehand.
        foreach (var (text, index) in texts.Where(value => value.Type == JTokenType.String).Select((text, index) => (text, index)))
            text.Value = NaughtyStrings.At(start + index);
    });

    /// <summary>Every member and key a different naughty string.</summary>
    private static Damage NaughtyNames(byte[] sound, Random random) => Edit("naughty names", sound, isUnreadable: false, document =>
    {
        var (start, members) = (random.Next(NaughtyStrings.All.Count), Some(document.Descendants().OfType<JProperty>(), random));
        foreach (var (member, index) in members.Select((member, index) => (member, index)))
        {
            var name = NaughtyStrings.At(start + index);
            // A JObject refuses a name twice, so one already present gets the index added.
            member.Replace(new JProperty(((JObject)member.Parent!).ContainsKey(name) ? name + index : name, member.Value));
        }
    });

    /// <summary>Megabytes of what a member holds, or of something the game does not know.</summary>
    private static Damage Huge(byte[] sound, Random random)
    {
        var isKnown = random.Next(2) == 0;
        // The preference store takes any text under any key.
        var isSlot = sound.AsSpan().StartsWith(Encoding.UTF8.Preamble);
        return Edit(isKnown ? "huge collection" : "huge unknown member", sound, isUnreadable: !isKnown && isSlot, document =>
        {
            // Only filled containers, since the copies below are taken in turn from the children,
            // and none would mean a division by zero.
            var containers = document.Descendants().Where(token => token is JArray or JObject && token.HasValues).ToArray();
            if (!isKnown || containers.Length == 0)
            {
                document.Add(new JProperty("Odd", new string('7', 8 << 20)));
                return;
            }
            var container = (JContainer)random.GetItems(containers, 1)[0];
            // Listed before any are added, so that only the first children are copied: a and b
            // give a0, b1, a2 and so on.
            var children = container.Children().ToList();
            for (var copy = 0; copy < 20_000; copy++)
            {
                var child = children[copy % children.Count].DeepClone();
                container.Add(child is JProperty member ? new JProperty($"{member.Name}{copy}", member.Value) : child);
            }
        });
    }

    private static Damage Nulls(byte[] sound, Random random) => Edit("nulls", sound, isUnreadable: false, document =>
    {
        foreach (var value in Some(Values(document), random))
            value.Replace(JValue.CreateNull());
    });

    /// <summary>
    /// The caller's verdict is passed on unchecked. The result has no byte-order mark, even if the
    /// sound file had one, so callers look for it beforehand.
    /// </summary>
    private static Damage Edit(string kind, byte[] sound, bool isUnreadable, Action<JObject> edit)
    {
        var document = Parse(sound);
        edit(document);
        return new Damage(kind, Encoding.UTF8.GetBytes(document.ToString(Formatting.None)), isUnreadable);
    }

    /// <summary>
    /// Descendants leaves out the root, so each of these has a parent in which it can be replaced.
    /// </summary>
    private static IEnumerable<JToken> Values(JObject document) => document.Descendants().Where(token => token is not JProperty);

    /// <summary>One, a few or all of them, last first: what a record holds is changed before the record.</summary>
    private static List<T> Some<T>(IEnumerable<T> candidates, Random random)
    {
        // The list is complete before the caller changes the tree. One candidate is sure and each
        // other has the drawn chance: of 51, about 11 at 0.2. No candidates give an empty list.
        var (all, share) = (candidates.ToList(), random.GetItems([0, 0.2, 1], 1)[0]);
        var surely = random.Next(all.Count);
        return [.. all.Where((_, index) => index == surely || random.NextDouble() < share).Reverse()];
    }

    /// <summary>
    /// GetString keeps a byte-order mark as a character, which is no JSON.
    /// </summary>
    private static JObject Parse(byte[] content) => JObject.Parse(Encoding.UTF8.GetString(content).TrimStart('\uFEFF'));

    private static bool Parses(byte[] content)
    {
        try
        {
            Parse(content);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
