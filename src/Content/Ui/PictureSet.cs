using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// Painted pictures one screen shows together (the skins' cards, the tutorial's hints), each too
/// slow to draw in a frame one after another (the twenty-one portraits take some 65 ms on one
/// core): the first one a frame needs starts the rest on workers, so the screen's first frame (or
/// its first frame after the host let go of them) waits for a share of the sum, not all of it.
/// </summary>
internal sealed class PictureSet
{
    private readonly Sprite[] _members;

    // 1 while a round of drawing the set on workers runs: the members' painters, run on those
    // workers too, must not start another.
    private int _drawing;

    public PictureSet(IReadOnlyList<(string Name, int Width, int Height, Action<Sprite> Paint)> pictures)
    {
        _members = new Sprite[pictures.Count];
        for (var i = 0; i < _members.Length; i++)
        {
            var (name, width, height, paint) = pictures[i];
            _members[i] = new Sprite(name, width, height, canvas =>
            {
                DrawTheRest();
                paint(canvas);
            });
        }
    }

    public IReadOnlyList<Sprite> Members => _members;

    public Sprite this[int index] => _members[index];

    private void DrawTheRest()
    {
        if (Interlocked.CompareExchange(ref _drawing, 1, 0) != 0)
        {
            return;
        }

        PaintingWork.Begin();
        ThreadPool.UnsafeQueueUserWorkItem(static set => set.DrawAll(), this, preferLocal: false);
    }

    // A member drawn already is passed at once; one the frame is drawing holds a worker until its
    // pixels are there, and one the frame comes to while a worker draws it waits for that worker.
    private void DrawAll()
    {
        try
        {
            Parallel.ForEach(_members, static sprite => sprite.PrepareUnlessHeld());
        }
        finally
        {
            Volatile.Write(ref _drawing, 0);
            PaintingWork.End();
        }
    }
}
