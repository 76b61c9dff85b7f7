using System.Globalization;
using Hotlane.Engine.Rendering;

namespace Hotlane.Game.Track;

/// <summary>Fades a material in and out for as long as its object is active.</summary>
public class MaterialFadeInOut : Component
{
    private const float Step = 0.1f;
    private const float StepWait = 0.01f;
    private const float Hold = 1f;

    public GameObject? mat;

    /// <summary>
    /// Without end: a log line, a pause, the own renderer fading in, a pause, <paramref name="target"/>'s
    /// renderer fading out. The fades step a single-precision value by 0.1, so each writes ten
    /// alphas (0 to 0.9 in, 1 to 0.1 out) before the value steps past its end.
    /// </summary>
    public System.Collections.IEnumerator mainFunc(GameObject? target)
    {
        var own = GetComponent<MeshRenderer>();
        var source = target?.GetComponent<MeshRenderer>();
        if (own is null || source is null)
        {
            Log.WriteOnce(
                "MaterialFadeInOut.renderer:" + GameObject.Name,
                "MaterialFadeInOut: " + GameObject.Name + " needs a renderer on itself and on mat");
        }

        while (true)
        {
            Log.Write("OnCoroutine: " + ((int)Time.TimeSinceStart).ToString(CultureInfo.InvariantCulture));
            yield return Wait.Seconds(Hold);

            for (var f = 0f; f <= 1f; f += Step)
            {
                if (own is not null && source is not null)
                {
                    own.Color = source.Color with { A = f };
                }

                yield return Wait.Seconds(StepWait);
            }

            yield return Wait.Seconds(Hold);

            for (var f = 1f; f >= 0f; f -= Step)
            {
                if (source is not null)
                {
                    source.Color = source.Color with { A = f };
                }

                yield return Wait.Seconds(StepWait);
            }
        }
    }

    protected override void Start() => StartRoutine(mainFunc(mat));
}
