using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Oskaro.Storage;

public static partial class JsonForm
{
    /// <summary>
    /// Whole-number fields accept any JSON number with an integral value that fits ("5", "5.0", "1e2");
    /// "5.5" or a value beyond the field's range is refused. Written as plain integers.
    /// </summary>
    sealed class IntegralConverter<T> : JsonConverter<T> where T : struct, IConvertible
    {
        readonly decimal min, max;

        public IntegralConverter(decimal min, decimal max) { this.min = min; this.max = max; }

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            (T)Convert.ChangeType(ReadIntegral(ref reader, min, max, typeof(T).Name), typeof(T), CultureInfo.InvariantCulture);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (typeof(T) == typeof(ulong)) writer.WriteNumberValue(value.ToUInt64(CultureInfo.InvariantCulture));
            else writer.WriteNumberValue(value.ToInt64(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A JSON number as a whole value in [min, max], or a <see cref="JsonException"/> saying why not.</summary>
    static decimal ReadIntegral(ref Utf8JsonReader reader, decimal min, decimal max, string what)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"expected a number for {what}, found {reader.TokenType}");
        decimal value;
        if (reader.TryGetInt64(out var whole)) value = whole;
        else if (reader.TryGetDecimal(out var exact)) value = exact;
        else
        {
            // beyond decimal's range ("1e40"): certainly beyond any whole-number field
            double d = reader.GetDouble();
            throw new JsonException($"{d.ToString(CultureInfo.InvariantCulture)} does not fit in {what}");
        }
        if (value != decimal.Truncate(value)) throw new JsonException($"{value.ToString(CultureInfo.InvariantCulture)} is not a whole number ({what})");
        if (value < min || value > max) throw new JsonException($"{value.ToString(CultureInfo.InvariantCulture)} does not fit in {what}");
        return value;
    }

    /// <summary>
    /// Enumerations are written as their integer values and read from an integral number (as above, within
    /// the underlying type's range) or from a member's name, case as declared. Numbers that name no member
    /// are read as they are; the owner of the record decides whether they make sense.
    /// </summary>
    sealed class EnumConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(EnumConverter<>).MakeGenericType(typeToConvert))!;
    }

    sealed class EnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        static readonly Type Underlying = Enum.GetUnderlyingType(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var name = reader.GetString() ?? "";
                // only names: "3" or "1,2" as text would slip through Enum.TryParse
                if (name.Length > 0 && (char.IsLetter(name[0]) || name[0] == '_') && Enum.TryParse<T>(name, ignoreCase: false, out var named)
                    && Enum.IsDefined(named))
                    return named;
                throw new JsonException($"'{Shorten(name)}' is not a name of {typeof(T).Name}");
            }
            var (min, max) = Range(Underlying);
            var value = ReadIntegral(ref reader, min, max, typeof(T).Name);
            return (T)Enum.ToObject(typeof(T), Convert.ChangeType(value, Underlying, CultureInfo.InvariantCulture));
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (Underlying == typeof(ulong)) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
            else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    static (decimal Min, decimal Max) Range(Type t) =>
        t == typeof(int) ? (int.MinValue, int.MaxValue)
        : t == typeof(long) ? (long.MinValue, long.MaxValue)
        : t == typeof(short) ? (short.MinValue, short.MaxValue)
        : t == typeof(byte) ? (byte.MinValue, byte.MaxValue)
        : t == typeof(sbyte) ? (sbyte.MinValue, sbyte.MaxValue)
        : t == typeof(ushort) ? (ushort.MinValue, ushort.MaxValue)
        : t == typeof(uint) ? (uint.MinValue, uint.MaxValue)
        : (ulong.MinValue, ulong.MaxValue);

    static void AddNumberConverters(JsonSerializerOptions options)
    {
        options.Converters.Add(new IntegralConverter<int>(int.MinValue, int.MaxValue));
        options.Converters.Add(new IntegralConverter<long>(long.MinValue, long.MaxValue));
        options.Converters.Add(new IntegralConverter<short>(short.MinValue, short.MaxValue));
        options.Converters.Add(new IntegralConverter<byte>(byte.MinValue, byte.MaxValue));
        options.Converters.Add(new IntegralConverter<sbyte>(sbyte.MinValue, sbyte.MaxValue));
        options.Converters.Add(new IntegralConverter<ushort>(ushort.MinValue, ushort.MaxValue));
        options.Converters.Add(new IntegralConverter<uint>(uint.MinValue, uint.MaxValue));
        options.Converters.Add(new IntegralConverter<ulong>(ulong.MinValue, ulong.MaxValue));
        options.Converters.Add(new EnumConverterFactory());
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
