/*
 * Dumps mutable public static fields as one JSON object inside the report that RunReport builds.
 * Write gathers the fields of the public types through reflection, sorts them by name, then reads
 * each value and hands it to WriteValue, which picks the JSON form. The caller must already have
 * written a property name, since the object opens as that property's value.
 */
using System.Reflection;
using System.Text.Json;

namespace Hotlane.Desktop.Reporting;

/// <summary>
/// The class-wide state of the game: every public static field of the game's classes, by
/// "Class.member". These members carry state across scene loads, so a report of them tells a
/// bug report or a test what the run left behind.
/// </summary>
internal static class StaticsSnapshot
{
    public static void Write(Utf8JsonWriter json, IEnumerable<Assembly> assemblies)
    {
        var fields = new List<(string Name, FieldInfo Field)>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in SafeTypes(assembly))
            {
                if (!type.IsPublic && !type.IsNestedPublic)
                {
                    continue;
                }

                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                {
                    // Read-only tables are data, not state the run left behind.
                    if (field.IsLiteral || field.IsInitOnly || typeof(Delegate).IsAssignableFrom(field.FieldType))
                    {
                        continue;
                    }

                    fields.Add((type.Name + "." + field.Name, field));
                }
            }
        }

        // Ordinal order depends neither on reflection order nor on the machine's culture, so
        // reports from two runs can be compared line by line.
        fields.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        json.WriteStartObject();
        foreach (var (name, field) in fields)
        {
            json.WritePropertyName(name);
            // Static fields have no instance, hence the null. The value is read here, at report
            // time.
            WriteValue(json, field.GetValue(null));
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Writes exactly one JSON value, so it must follow a property name or sit in an array. A
    /// Vector3 of (1, 2, 3) becomes [1,2,3].
    /// </summary>
    public static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case int i:
                json.WriteNumberValue(i);
                break;
            case long l:
                json.WriteNumberValue(l);
                break;
            // Utf8JsonWriter throws on NaN and infinities, so those miss this case and end up as
            // text in the default one.
            case float f when float.IsFinite(f):
                json.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumberValue(d);
                break;
            case string s:
                json.WriteStringValue(s);
                break;
            // A boxed enum does not match the int case above, so it arrives here and is written by
            // name.
            case Enum e:
                json.WriteStringValue(e.ToString());
                break;
            case System.Numerics.Vector3 v:
                json.WriteStartArray();
                json.WriteNumberValue(v.X);
                json.WriteNumberValue(v.Y);
                json.WriteNumberValue(v.Z);
                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    private static Type[] SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // When some types fail to load, the exception still carries the others, with null in
            // the failed places; dropping the nulls lets the report go on.
            return [.. e.Types.Where(t => t is not null).Cast<Type>()];
        }
    }
}
