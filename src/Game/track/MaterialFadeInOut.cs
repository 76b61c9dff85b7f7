namespace Hotlane.Game.Track;

/// <summary>Fades a material in and out for as long as its object is active. (Being built.)</summary>
public class MaterialFadeInOut : Component
{
    public GameObject? mat;

    public System.Collections.IEnumerator mainFunc(GameObject? target)
    {
        yield break;
    }
}
