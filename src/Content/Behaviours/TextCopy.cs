using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>Copies one label into another each time its object is shown: a panel naming what it asks about.</summary>
public sealed class TextCopy : Component
{
    public Text? Source { get; set; }

    public Text? Target { get; set; }

    protected override void OnEnable()
    {
        if (Source is not null && Target is not null)
        {
            Target.Value = Source.Value;
        }
    }
}
