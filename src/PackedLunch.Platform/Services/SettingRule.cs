using System.ComponentModel.DataAnnotations;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace PackedLunch.Platform.Services;

/// <summary>
/// One setting that a settings record takes from a file or the environment: a public init-only
/// property of a plain kind (text, a flag, a whole number, a number), with the range its
/// <see cref="RangeAttribute"/> gives (a number) or the length its <see cref="StringLengthAttribute"/>
/// gives (text). A value is used only when it is of the kind and within the range.
/// </summary>
public sealed class SettingRule
{
    public const int DefaultTextLength = 256;

    private readonly PropertyInfo _property;

    private SettingRule(PropertyInfo property, double min, double max)
    {
        _property = property;
        Min = min;
        Max = max;
    }

    public string Name => _property.Name;

    public Type Kind => _property.PropertyType;

    /// <summary>The smallest and largest number allowed; for text, 0 and the longest length.</summary>
    public double Min { get; }

    public double Max { get; }

    /// <summary>The settings of <typeparamref name="T"/>, in declaration order.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2090", Justification = "The settings records live in an assembly that is not trimmed.")]
    public static IReadOnlyList<SettingRule> Of<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>()
    {
        var rules = new List<SettingRule>();
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is null || !IsPlain(property.PropertyType))
            {
                continue;
            }

            if (property.PropertyType == typeof(string))
            {
                var length = property.GetCustomAttribute<StringLengthAttribute>()?.MaximumLength ?? DefaultTextLength;
                rules.Add(new SettingRule(property, 0, length));
            }
            else if (property.PropertyType == typeof(bool))
            {
                rules.Add(new SettingRule(property, 0, 1));
            }
            else
            {
                var range = property.GetCustomAttribute<RangeAttribute>()
                    ?? throw new InvalidOperationException($"{typeof(T).Name}.{property.Name} is a number setting without a [Range].");
                rules.Add(new SettingRule(property, Convert.ToDouble(range.Minimum, CultureInfo.InvariantCulture), Convert.ToDouble(range.Maximum, CultureInfo.InvariantCulture)));
            }
        }

        return rules;
    }

    /// <summary>What the setting takes, in words ("a number from 0 to 1").</summary>
    public string Allowed => Kind switch
    {
        _ when Kind == typeof(string) => string.Create(CultureInfo.InvariantCulture, $"text of at most {Max} characters, without control characters"),
        _ when Kind == typeof(bool) => "true or false",
        _ when Kind == typeof(int) => string.Create(CultureInfo.InvariantCulture, $"a whole number from {Min} to {Max}"),
        _ => string.Create(CultureInfo.InvariantCulture, $"a number from {Min} to {Max}"),
    };

    /// <summary>The value <paramref name="raw"/> stands for, when it is of the setting's kind and within its range.</summary>
    public bool TryParse(string raw, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (Kind == typeof(string))
        {
            value = raw;
        }
        else if (Kind == typeof(bool))
        {
            if (bool.TryParse(raw.Trim(), out var flag))
            {
                value = flag;
            }
        }
        else if (Kind == typeof(int))
        {
            if (int.TryParse(raw.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            {
                value = whole;
            }
        }
        else if (double.TryParse(raw.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            value = Kind == typeof(float) ? (object)(float)number : number;
        }

        return value is not null && Accepts(value);
    }

    /// <summary>True when <paramref name="value"/> is one the setting may hold.</summary>
    public bool Accepts(object? value) => value switch
    {
        string text => text.Length <= Max && !text.Any(char.IsControl),
        bool => true,
        int whole => whole >= Min && whole <= Max,
        float number => float.IsFinite(number) && number >= Min && number <= Max,
        double number => double.IsFinite(number) && number >= Min && number <= Max,
        _ => false,
    };

    public object? ValueIn(object settings) => _property.GetValue(settings);

    /// <summary>A copy of the record <paramref name="settings"/> with this setting at <paramref name="value"/>.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Records keep their clone method, and the settings records are not trimmed.")]
    public T With<T>(T settings, object value)
        where T : class
    {
        var clone = (T)(settings.GetType().GetMethod("<Clone>$")?.Invoke(settings, null)
            ?? throw new InvalidOperationException($"{settings.GetType().Name} is not a record."));
        _property.SetValue(clone, value);
        return clone;
    }

    /// <summary>A value as the line about it shows it.</summary>
    public static string Show(object? value) => value switch
    {
        null => "nothing",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static bool IsPlain(Type type) =>
        type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(double);
}
