using System.Reflection;
using Hotlane.Game.Platform;
using Hotlane.Game.Rider;

namespace Hotlane.Game.Tests.Support;

/// <summary>Puts every class-wide member of the game back where a freshly started program has it.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        foreach (var type in typeof(Character).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly)
                {
                    continue;
                }

                field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
            }
        }

        Character.ClearCanSpawnNewSet();
        Platforms.Analytics = null;
        Platforms.Push = null;
        Platforms.AppVersion = "0.0.0";
    }
}
