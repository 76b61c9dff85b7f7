using System.Collections.Concurrent;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The thread that draws pictures ahead of the screens that show them (see
/// <see cref="Behaviours.PicturesAhead"/>). A thread of its own, waiting for work: handing work
/// to the thread pool from a frame allocates there whenever the pool has to start a thread for
/// it, and a frame must allocate nothing. The drawing itself is spread over the pool's workers.
/// </summary>
internal static class DrawingAhead
{
    private static readonly ConcurrentQueue<Request> Requests = new();
    private static readonly SemaphoreSlim Waiting = new(0);
    private static readonly Lazy<Thread> Drawer = new(Start);

    /// <summary>Starts the thread if it is not running: at a scene's load, not in a frame.</summary>
    public static void Ready() => _ = Drawer.Value;

    /// <summary>Hands <paramref name="request"/> to the thread; allocates nothing once <see cref="Ready"/> ran.</summary>
    public static void Hand(Request request)
    {
        Ready();
        request.Running = true;
        PaintingWork.Begin();
        Requests.Enqueue(request);
        Waiting.Release();
    }

    private static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Pictures ahead" };
        thread.Start();
        return thread;
    }

    private static void Run()
    {
        while (true)
        {
            Waiting.Wait();
            while (Requests.TryDequeue(out var request))
            {
                request.Draw();
            }
        }
    }

    /// <summary>One set of pictures to draw, made once and handed again whenever they are needed again.</summary>
    public sealed class Request(IReadOnlyList<Sprite> pictures)
    {
        private volatile bool _running;

        public IReadOnlyList<Sprite> Pictures { get; } = pictures;

        /// <summary>From being handed until drawn.</summary>
        public bool Running
        {
            get => _running;
            set => _running = value;
        }

        /// <summary>Whether showing any of them now would draw it.</summary>
        public bool AnyNeedsDrawing()
        {
            for (var i = 0; i < Pictures.Count; i++)
            {
                if (Pictures[i].NeedsDrawing)
                {
                    return true;
                }
            }

            return false;
        }

        public void Draw()
        {
            try
            {
                Parallel.ForEach(Pictures, static p => p.PrepareUnlessHeld());
            }
            finally
            {
                Running = false;
                PaintingWork.End();
            }
        }
    }
}
