using System.Collections;
using System.Globalization;
using Core.Reactive;
using Core.Time;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Core.Progress;

/// <summary>
/// Fills a slot from a text that may be damaged in any way. What does not fit the slot's members is sifted out first,
/// so the filling itself always runs to its end, after-load hooks included, and never stores a null record.
/// </summary>
internal sealed class SlotReader(JsonSerializerSettings settings)
{
    private const int MaxDepth = 32;
    private const string TypeTag = "$type";

    // No play comes near this many items in a list or members in a record. A file may hold any number, and the screens
    // show each print of the queue: a hundred thousand of them would take minutes to start.
    private const int MaxItems = 1000;

    private readonly JsonSerializer serializer = JsonSerializer.Create(settings);
    private bool metUnknownMember;

    /// <summary>The first thing that went wrong.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Whether everything in the text found its place in the slot.</summary>
    public bool IsWhole => Failure == null && !metUnknownMember;

    public void Fill(Slot slot, string text)
    {
        var document = Parse(text);
        KeepFew(document);
        SiftMembers(document, (JsonObjectContract)ContractOf(slot.GetType()));

        // What can still fail is a record's own constructor or hook, and that costs only the record.
        serializer.Error += (_, error) =>
        {
            Failure ??= error.ErrorContext.Error;
            error.ErrorContext.Handled = true;
        };
        Try(() => serializer.Populate(document.CreateReader(), slot));
    }

    private static JsonSerializationException Misfit(JToken token, Type type) =>
        new($"'{token.Path}' is not a valid {type.Name}.");

    // Token by token, so that what came before a syntax error is kept.
    private JObject Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = MaxDepth,
        };
        using var writer = new JTokenWriter();
        Try(() =>
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    writer.WriteToken(reader, writeChildren: false);
            }
            if (writer.Token is not JObject || writer.WriteState != WriteState.Start)
                throw new JsonReaderException("The text is not one complete JSON object.");
        });
        return writer.Token as JObject ?? [];
    }

    private void Sift(JToken token, Type type)
    {
        switch (ContractOf(type), token)
        {
            case ({ Converter: not null }, _):
                Convert(token, type);
                break;
            case (JsonObjectContract, _) when ReactiveConverter.BareTypeOf(type) is { } bare:
                Sift(token, bare);
                break;
            case (JsonObjectContract, JObject record):
                KeepFew(record);
                SiftRecord(record, type);
                break;
            case (JsonArrayContract { CollectionItemType: { } itemType }, JArray items):
                KeepFew(items);
                KeepSound(items, item => Sift(item, itemType));
                break;
            case (JsonDictionaryContract { DictionaryKeyType: { } keyType, DictionaryValueType: { } valueType }, JObject entries):
                KeepFew(entries);
                KeepSound(entries.Properties(), entry => SiftEntry(entry, keyType, valueType));
                break;
            case (JsonPrimitiveContract, JValue):
                Convert(token, type);
                break;
            default:
                throw Misfit(token, type);
        }
    }

    private void SiftRecord(JObject record, Type declared)
    {
        var tag = record.Property(TypeTag);
        var type = tag == null ? declared : serializer.SerializationBinder.BindToType(null, tag.Value.ToString());
        if (type.IsAbstract || !type.IsAssignableTo(declared))
            throw Misfit(record, declared);

        tag?.Remove();
        SiftMembers(record, (JsonObjectContract)ContractOf(type));
        if (tag != null)
            record.AddFirst(tag);
    }

    private void SiftMembers(JObject record, JsonObjectContract contract) => KeepSound(record.Properties(), property =>
    {
        var member = contract.CreatorParameters.GetClosestMatchProperty(property.Name)
            ?? contract.Properties.GetClosestMatchProperty(property.Name);
        if (member is not { Ignored: false, PropertyType: { } type })
        {
            metUnknownMember = true;
            property.Remove();
        }
        else if (property.Value.Type == JTokenType.Null)
        {
            property.Remove();
        }
        else if (member.Converter == null && member.ItemConverter == null)
        {
            Sift(property.Value, type);
        }
    });

    private void SiftEntry(JProperty entry, Type keyType, Type valueType)
    {
        // The JSON reader would take a key with a dollar sign for an instruction. It also reads keys in forms that the
        // game never writes, a named value by its number or in another case, a number with a leading zero or sign, and
        // two of them would then stand for one key.
        if (entry.Name.StartsWith('$') || new JValue(entry.Name).ToObject(keyType, serializer) is not { } key
            || !IsSound(key) || WrittenKey(key, keyType) != entry.Name)
            throw Misfit(entry, keyType);
        Sift(entry.Value, valueType);
    }

    private void Convert(JToken token, Type type)
    {
        if (token.ToObject(type, serializer) is not { } value || !IsSound(value) || !IsWrittenForm(token, value))
            throw Misfit(token, type);
    }

    // The JSON reader takes a named value also as a text, and a moment in any form that a culture reads, such as "1/2"
    // for the 2nd of January of this year. The game writes a named value as its number and a moment in one form, with
    // its zone when it has one (earlier builds wrote some synchronised ones without), and reads only that.
    private bool IsWrittenForm(JToken token, object value) => value switch
    {
        Enum => token.Type == JTokenType.Integer && Written(value) == token.ToString(Formatting.None),
        DateTime moment => token.Type == JTokenType.String && moment.Kind != DateTimeKind.Local
            && Written(value) == token.ToString(Formatting.None),
        _ => true,
    };

    private string WrittenKey(object key, Type keyType)
    {
        var entries = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, typeof(int)))!;
        entries.Add(key, 0);
        return JObject.Parse(Written(entries)).Properties().Last().Name;
    }

    private string Written(object value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        serializer.Serialize(text, value);
        return text.ToString();
    }

    private static bool IsSound(object? value) => value switch
    {
        null => false,
        float number => float.IsFinite(number),
        double number => double.IsFinite(number),
        // No play has saved a moment that the clock cannot have timed. One that a file holds all the same would keep a
        // cooldown or a boost from ever ending, so it reads as none. A moment years ahead but within the years is left
        // to the clock, which moves back what a clock that ran ahead has timed.
        DateTime moment => TimeUtility.CanBeTimed(moment),
        Enum member => Enum.IsDefined(member.GetType(), member),
        _ => true,
    };

    /// <summary>Leaves the first items, all at once: one by one, the removal of each would take as long as all of them.</summary>
    private void KeepFew(JContainer container)
    {
        if (container.Count <= MaxItems)
            return;
        Failure ??= new JsonSerializationException($"'{container.Path}' holds {container.Count} items, more than {MaxItems}.");
        var kept = container.Children().Take(MaxItems).ToArray();
        container.RemoveAll();
        foreach (var child in kept)
            container.Add(child);
    }

    private void KeepSound<T>(IEnumerable<T> children, Action<T> sift) where T : JToken
    {
        foreach (var child in children.ToArray())
        {
            if (!Try(() => sift(child)))
                child.Remove();
        }
    }

    private JsonContract ContractOf(Type type) => serializer.ContractResolver.ResolveContract(type);

    private bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            Failure ??= exception;
            return false;
        }
    }
}
