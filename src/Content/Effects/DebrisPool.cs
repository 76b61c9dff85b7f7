using Hotlane.Engine.Core;

namespace Hotlane.Content.Effects;

/// <summary>
/// The street's few bursts of debris, shared by every obstacle of every pooled set: a break
/// takes a burst that is not showing (or the one nearest its end), so the pieces exist a handful
/// of times per scene instead of once per obstacle in each of the pool's clones.
/// </summary>
public sealed class DebrisPool : Component
{
    public DebrisBurst[] Bursts { get; set; } = [];

    /// <summary>Shows a burst for <paramref name="piece"/>, an obstacle of the set <paramref name="owner"/>.</summary>
    public void Play(BreakApart piece, Transform owner)
    {
        DebrisBurst? chosen = null;
        for (var i = 0; i < Bursts.Length; i++)
        {
            var burst = Bursts[i];
            if (!burst.GameObject.ActiveSelf)
            {
                chosen = burst;
                break;
            }

            if (chosen is null || burst.Age > chosen.Age)
            {
                chosen = burst;
            }
        }

        chosen?.Play(owner, piece.Transform.Position, piece.Size, piece.Palette, piece.Variant);
    }

    /// <summary>Takes away the pieces of every break in <paramref name="owner"/>: the set is being placed again.</summary>
    public void StopFor(Transform owner)
    {
        for (var i = 0; i < Bursts.Length; i++)
        {
            if (Bursts[i].Owner == owner)
            {
                Bursts[i].Stop();
            }
        }
    }
}
