using Hotlane.Engine.Core;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Shows or hides one object from a button: a control opening its panel, a close control, the
/// head-start button taking itself away. Buttons bind operations by method group, so the switch
/// is a component rather than a lambda (a bound lambda would not follow the scene into a clone).
/// Without a <see cref="Target"/> it switches its own object.
/// </summary>
public sealed class ObjectSwitch : Component
{
    public GameObject? Target { get; set; }

    private GameObject Switched => Target ?? GameObject;

    public void Show() => Switched.SetActive(true);

    public void Hide() => Switched.SetActive(false);
}
