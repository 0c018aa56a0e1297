using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Platform.Adverts;

/// <summary>
/// An advertising client that never leaves the machine: its adverts are the game's own card, shown for
/// <see cref="CardSeconds"/> with a skip button. A show holds the game (time scale 0) and gives the held
/// scale back when it ends. Answers are delivered at the next frame's input point, in the order asked.
/// </summary>
public sealed class LocalAdvertClient : StageSystem, IAdvertClient
{
    /// <summary>How long a card stands before it counts as watched.</summary>
    public const float CardSeconds = 5f;

    private readonly HashSet<string> placements;
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private readonly Queue<Action> notices = new();
    private bool initializing;
    private Showing? showing;

    /// <param name="placements">The placements this client can fill; any other is refused when loaded.</param>
    public LocalAdvertClient(IEnumerable<string> placements) =>
        this.placements = new HashSet<string>(placements, StringComparer.Ordinal);

    /// <summary>Where the adverts are drawn; without one every show fails.</summary>
    public IAdvertCard? Card { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsShowing => showing is not null;

    public bool TestMode { get; private set; }

    /// <summary>Runs before the interface, so a card that opens takes this frame's keys.</summary>
    public override int Order => -60;

    public void Initialize(string gameId, bool testMode, IAdvertInitializationListener listener)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            notices.Enqueue(() => listener.OnInitializationFailed(AdvertError.InvalidArgument, "the game identifier is empty"));
            return;
        }

        TestMode = testMode;
        initializing = true;
        notices.Enqueue(() =>
        {
            IsInitialized = true;
            initializing = false;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IAdvertLoadListener listener)
    {
        if (!IsInitialized && !initializing)
        {
            notices.Enqueue(() => listener.OnAdvertFailedToLoad(placementId, AdvertError.NotInitialized, "the client has not been started"));
        }
        else if (!placements.Contains(placementId))
        {
            notices.Enqueue(() => listener.OnAdvertFailedToLoad(placementId, AdvertError.InvalidArgument, $"no placement '{placementId}'"));
        }
        else
        {
            notices.Enqueue(() =>
            {
                loaded.Add(placementId);
                listener.OnAdvertLoaded(placementId);
            });
        }
    }

    public void Show(string placementId, IAdvertShowListener listener)
    {
        if (showing is not null)
        {
            notices.Enqueue(() => listener.OnShowFailure(placementId, AdvertError.AlreadyShowing, "another advert is showing"));
        }
        else if (!loaded.Remove(placementId))
        {
            notices.Enqueue(() => listener.OnShowFailure(placementId, AdvertError.NotReady, $"'{placementId}' is not loaded"));
        }
        else if (Card is null)
        {
            notices.Enqueue(() => listener.OnShowFailure(placementId, AdvertError.NoDisplay, "there is no card to show it on"));
        }
        else
        {
            Begin(placementId, listener, Card);
        }
    }

    /// <summary>True when <paramref name="placementId"/> has an advert ready to show.</summary>
    public bool IsLoaded(string placementId) => loaded.Contains(placementId);

    protected internal override void OnInput()
    {
        // Answers asked for during this delivery wait for the next frame.
        for (int n = notices.Count; n > 0; n--)
        {
            notices.Dequeue()();
        }

        if (showing is { } show)
        {
            double left = show.Ends - Stage.Clock.UnscaledTime;
            if (left <= 0)
            {
                End(AdvertCompletion.Completed);
            }
            else
            {
                show.Card.Countdown((int)Math.Ceiling(left));
            }
        }
    }

    private void Begin(string placementId, IAdvertShowListener listener, IAdvertCard card)
    {
        var show = new Showing(placementId, listener, card, Stage.Clock.UnscaledTime + CardSeconds, Stage.Clock.TimeScale);
        showing = show;
        Stage.Clock.TimeScale = 0f;
        card.Open(placementId, TestMode, () =>
        {
            if (showing == show)
            {
                End(AdvertCompletion.Skipped);
            }
        });
        card.Countdown((int)Math.Ceiling(CardSeconds));
        listener.OnShowStart(placementId);
    }

    private void End(AdvertCompletion completion)
    {
        if (showing is not { } show)
        {
            return;
        }

        showing = null;
        show.Card.Close();
        Stage.Clock.TimeScale = show.HeldTimeScale;
        show.Listener.OnShowComplete(show.PlacementId, completion);
    }

    private sealed record Showing(string PlacementId, IAdvertShowListener Listener, IAdvertCard Card, double Ends, float HeldTimeScale);
}
