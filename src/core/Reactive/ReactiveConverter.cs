/*
 * Lets an observable that wraps a value appear in JSON as that value alone. CanConvert claims only
 * such wrappers through BareTypeOf, and leaves collections and records to the serializer.
 * WriteJson and ReadJson both pass the wrapped value back to the serializer under its declared
 * type.
 */
using Newtonsoft.Json;

namespace Core.Reactive;

/// <summary>Writes a <see cref="ReactiveValue{T}"/> as its bare value, and reads it back in place without events.</summary>
public sealed class ReactiveConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // An observable that is its own value would come straight back here and recurse without
        // end.
        if (value is IReadOnlyReactive reactive && !ReferenceEquals(reactive.Value, value))
        {
            // The declared type goes along so that, with automatic type names, a value of a
            // derived class gets its "$type".
            serializer.Serialize(writer, reactive.Value, ReactiveUtility.GetReactiveValueType(value.GetType()));
            return;
        }
        if (value != null)
            Log.Error($"Data loss: {value}");
        writer.WriteNull();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var valueType = ReactiveUtility.GetReactiveValueType(objectType);
        // The existing observable is preferred, since listeners are attached to it; a new one is
        // made only for the types that Create knows.
        if ((existingValue as IWriteOnlyReactive ?? Create(objectType)) is { } target)
        {
            target.Value = serializer.Deserialize(reader, valueType);
            return target;
        }

        // Both branches consume the value, because the serializer reads on from wherever the
        // reader is left.
        if (objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(ReactiveValue<>))
            reader.Skip();
        else
            Log.Error($"Reading '{serializer.Deserialize(reader)}' as '{objectType}' into '{existingValue}' is not implemented");
        return null;
    }

    public override bool CanConvert(Type objectType) => BareTypeOf(objectType) != null;

    /// <summary>What a type is saved as, if it only wraps a value. Collections and records are their own values.</summary>
    internal static Type? BareTypeOf(Type type) =>
        ReactiveUtility.GetReactiveValueType(type) is { } valueType && !type.IsAssignableTo(valueType) ? valueType : null;

    private static IWriteOnlyReactive? Create(Type type) =>
        type == typeof(ReactiveValue<float>) ? new ReactiveValue<float>()
        : type == typeof(ReactiveValue<int>) ? new ReactiveValue<int>()
        : type == typeof(ReactiveValue<double>) ? new ReactiveValue<double>()
        : type == typeof(ReactiveValue<string>) ? new ReactiveValue<string>()
        : null;
}
