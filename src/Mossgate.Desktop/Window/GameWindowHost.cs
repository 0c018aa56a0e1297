/*
 * Hosts a prepared LaunchPlan in a window and drives it through the framework's game loop. Run
 * creates the host, plays, disposes it and saves the settings. Initialize checks the display,
 * LoadContent makes the renderer and starts the game, then Update runs the stage frames that are
 * due and Draw shows the result. Ending is a handshake: Update sets finishing, the next Draw takes
 * the screenshot and calls Exit, and OnLeaving logs the totals. The renderer stays null when
 * Initialize gives up early, so later steps test for it.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mossgate.Desktop.Devices;
using Mossgate.Desktop.Drawing;
using Mossgate.Desktop.Launch;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;

namespace Mossgate.Desktop.Window;

/// <summary>
/// The game's window: runs the stage in whole 1/60 s frames with capped catch-up, draws its draw list,
/// feeds it the keyboard and the mouse (by events, so no press is lost), the wheel and gamepad, and keeps the picture
/// undistorted when the window is resized.
/// </summary>
internal sealed class GameWindowHost : Game
{
    private const string Title = "Mossgate";

    private readonly LaunchPlan plan;
    private readonly TextWriter stderr;
    private readonly GraphicsDeviceManager graphics;
    private readonly HeldInputGuard input;
    private readonly PointerAndPadReader pointer;
    /// <summary>
    /// Null when mouse events could not be started; the pointer reader then polls the mouse
    /// instead.
    /// </summary>
    private readonly MouseEvents? mouse;
    private readonly FrameStepper stepper = new();
    private readonly RenderSystem render;
    private DrawListRenderer? renderer;
    /// <summary>
    /// True while OnResized applies a new size, so a size event raised by that change is ignored.
    /// </summary>
    private bool resizing;
    /// <summary>
    /// Once true, Update runs no more stage frames and the next Draw ends the game.
    /// </summary>
    private bool finishing;
    private bool screenshotTaken;
    /// <summary>
    /// Set when a scene loads and cleared by the next Draw, so the costly full collection runs once
    /// per drawn load, not every frame.
    /// </summary>
    private bool giveBackAfterLoad;
    private long framesRun;
    private int mostDrawCalls;
    private double mostScreens;
    private long framesShown;
    private long firstShownAt;
    private long lastShownAt;
    /// <summary>
    /// Cleared before each stage frame and set by the SceneLoaded event, so a value afterwards
    /// means that very frame loaded a scene.
    /// </summary>
    private string? loadedScene;

    private GameWindowHost(LaunchPlan plan, TextWriter stderr)
    {
        this.plan = plan;
        this.stderr = stderr;
        // Made first because the mouse events and the pointer reader below both feed this same
        // guard.
        input = new HeldInputGuard(plan.Input);
        mouse = MouseEvents.TryStart(input);
        pointer = new PointerAndPadReader(input, pollPointer: mouse is null);
        render = RenderSystem.For(plan.Stage);

        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = plan.Options.Width,
            PreferredBackBufferHeight = plan.Options.Height,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            IsFullScreen = plan.Options.Fullscreen,
        };

        // The stage keeps its own 1/60 s frames; the window just reports real time.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnResized;
        Window.KeyDown += (_, e) => KeyChanged(e.Key, down: true);
        Window.KeyUp += (_, e) => KeyChanged(e.Key, down: false);
        // A key let go while another window has the focus sends no key-up here, so everything held
        // is released now; otherwise it would seem pressed on return.
        Deactivated += (_, _) =>
        {
            input.ReleaseAll();
            pointer.Forget();
        };
        Exiting += (_, _) => OnLeaving();
        plan.Stage.SceneLoaded += name => loadedScene = name;
    }

    public int ExitCode { get; private set; } = ExitCodes.Ok;

    /// <summary>Opens the window, plays until it closes or the frame count is reached, and saves the settings.</summary>
    public static int Run(LaunchPlan plan, TextWriter stderr)
    {
        GameWindowHost host;
        try
        {
            host = new GameWindowHost(plan, stderr);
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            // Construction failures are reported as a missing display, and nothing has run yet
            // that would need saving.
            stderr.WriteLine($"No display: the window could not be opened ({e.Message}).");
            return ExitCodes.NoDisplay;
        }

        using (host)
        {
            try
            {
                host.Run();
            }
            catch (NoSuitableGraphicsDeviceException e)
            {
                stderr.WriteLine($"No display: no graphics device ({e.Message}).");
                return ExitCodes.NoDisplay;
            }
        }

        // Reached after a normal end and also when Initialize found no display; both early returns
        // above skip it.
        plan.Platform.Settings.Save();
        return host.ExitCode;
    }

    protected override void Initialize()
    {
        // The driver can be asked only once the window exists. Returning before base.Initialize
        // means LoadContent is not called, so no renderer is made and no scene starts.
        if (DisplayCheck.AfterWindow() is { } noDisplay)
        {
            stderr.WriteLine(noDisplay);
            ExitCode = ExitCodes.NoDisplay;
            finishing = true;
            Exit();
            return;
        }

        // Full screen takes the desktop's current mode, overriding any --size given.
        if (plan.Options.Fullscreen)
        {
            DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.ApplyChanges();
        }

        base.Initialize();
    }

    protected override void LoadContent()
    {
        renderer = new DrawListRenderer(GraphicsDevice, plan.Pages, plan.Stage.Log);
        // Subscribed before Game.Start below, so a scene loaded there is noticed too.
        plan.Stage.SceneLoaded += _ =>
        {
            renderer.SceneLoaded();
            giveBackAfterLoad = true;
        };
        plan.Audio.Open();
        // Gives the camera and the platform the real screen size before the first scene starts.
        SyncScreen();
        plan.Game.Start(plan.Stage, plan.FirstScene);
        plan.Stage.Log.Info($"Window {graphics.PreferredBackBufferWidth}x{graphics.PreferredBackBufferHeight}, {plan.Pages.Count} pages, scene {plan.FirstScene}.");
    }

    protected override void Update(GameTime gameTime)
    {
        if (finishing)
        {
            return;
        }

        // Queued mouse events are drained even when the window is inactive, whereas polling below
        // needs the focus.
        mouse?.Drain();
        if (IsActive)
        {
            pointer.Poll();
        }

        int due = stepper.Advance(gameTime.ElapsedGameTime.TotalSeconds);
        plan.Stage.Clock.ReportDrawInterval(gameTime.ElapsedGameTime.TotalSeconds);
        if (plan.Options.Frames is int limit)
        {
            // Keeps catch-up from overshooting --frames: with a limit of 10, 8 frames run and 5
            // due, only 2 are run.
            due = (int)Math.Min(due, limit - framesRun);
        }

        // The quit request is tested before each frame, so a quit in the middle of catching up
        // stops the remaining ones.
        for (int i = 0; i < due && !plan.Platform.QuitRequested; i++)
        {
            SyncScreen();
            loadedScene = null;
            long start = Stopwatch.GetTimestamp();
            plan.Stage.RunFrame();
            framesRun++;
            if (loadedScene is not null)
            {
                plan.Stage.Log.Info($"Scene {loadedScene}: the frame that loaded it took {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms.");
            }
        }

        // Without --frames the comparison with null is false, so only a quit request ends play.
        // This is tested before the idle case, so the final draw is not suppressed even when no
        // frame is due.
        if (plan.Platform.QuitRequested || framesRun >= plan.Options.Frames)
        {
            // Draw this last frame, then leave from there.
            finishing = true;
        }
        else if (due == 0)
        {
            // Nothing new to show: skip the redraw and give the processor back.
            SuppressDraw();
            Thread.Sleep(1);
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer is null)
        {
            return;
        }

        if (giveBackAfterLoad)
        {
            // The stage collects at the end of a load, but what the load freed stays with the process, which would
            // carry every load's high mark into its peak; given back here, before the new scene's pages are read.
            giveBackAfterLoad = false;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        (int w, int h) = BackBufferSize();
        DrawStats stats = renderer.Draw(render.DrawList, render.Camera, w, h);
        mostDrawCalls = Math.Max(mostDrawCalls, stats.DrawCalls);
        mostScreens = Math.Max(mostScreens, stats.Screens);
        base.Draw(gameTime);

        if (finishing)
        {
            // Taken after the last picture is drawn and before Exit, while the device and renderer
            // still exist.
            TakeScreenshot();
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // Read after base.EndDraw, which presents the picture, so the time covers the
        // presentation.
        long now = Stopwatch.GetTimestamp();
        if (framesShown++ == 0)
        {
            firstShownAt = now;
            using Process self = Process.GetCurrentProcess();
            plan.Stage.Log.Info($"First frame shown {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started.");
        }

        lastShownAt = now;
    }

    protected override void Dispose(bool disposing)
    {
        // Mouse events stop before the base class tears the window down.
        mouse?.Dispose();
        base.Dispose(disposing);
    }

    private void KeyChanged(Microsoft.Xna.Framework.Input.Keys key, bool down)
    {
        // Keys without a name in KeyNames are ignored.
        if (KeyNames.Of(key) is not { } name)
        {
            return;
        }

        if (down)
        {
            input.KeyDown(name);
        }
        else
        {
            input.KeyUp(name);
        }
    }

    private void OnResized(object? sender, EventArgs e)
    {
        if (resizing)
        {
            return;
        }

        // Follow the window's real size, so nothing is stretched; the camera's width follows in SyncScreen.
        Rectangle bounds = Window.ClientBounds;
        // An empty size is skipped, as a back buffer needs at least one pixel each way, and an
        // unchanged size needs no device change.
        if (bounds.Width > 0 && bounds.Height > 0 &&
            (bounds.Width != graphics.PreferredBackBufferWidth || bounds.Height != graphics.PreferredBackBufferHeight))
        {
            resizing = true;
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
            resizing = false;
            plan.Stage.Log.Info($"Window resized to {bounds.Width}x{bounds.Height}.");
        }
    }

    private (int Width, int Height) BackBufferSize()
    {
        PresentationParameters p = GraphicsDevice.PresentationParameters;
        // At least 1 each way, so the aspect in SyncScreen never divides by zero.
        return (Math.Max(1, p.BackBufferWidth), Math.Max(1, p.BackBufferHeight));
    }

    private void SyncScreen()
    {
        (int w, int h) = BackBufferSize();
        // The cast avoids integer division: 1280 by 720 gives about 1.78 rather than 1.
        render.Camera.Aspect = w / (float)h;
        render.Camera.ScreenPixels = new System.Numerics.Vector2(w, h);
        plan.Platform.Screen = new PixelRect(0, 0, w, h);
    }

    private void OnLeaving()
    {
        input.ReleaseAll();
        if (ExitCode == ExitCodes.Ok)
        {
            // Covers a window closed by the player, where Draw took no screenshot; if one was
            // already taken, this does nothing.
            TakeScreenshot();
            // Shown frames a second after the first, so the load before it does not count against the window.
            double shownFor = Stopwatch.GetElapsedTime(firstShownAt, lastShownAt).TotalSeconds;
            // Counts the gaps between frames: 301 frames over 5 seconds give 300 / 5 = 60. With no
            // frame or just one the span is zero, and so is the rate.
            double rate = shownFor > 0 ? (framesShown - 1) / shownFor : 0;
            using Process self = Process.GetCurrentProcess();
            plan.Stage.Log.Info($"Frames run: {framesRun}, dropped by the catch-up cap: {stepper.FramesDropped}; most draw calls in a frame: {mostDrawCalls}, most screens of pixels: {mostScreens:0.00}.");
            plan.Stage.Log.Info($"Frames shown: {framesShown}, {rate:0.0} a second; peak memory {self.PeakWorkingSet64 / 1048576.0:0} MB.");
        }
    }

    private void TakeScreenshot()
    {
        if (screenshotTaken || renderer is null || plan.Options.Screenshot is not { } path)
        {
            return;
        }

        // Set before the attempt, so a failed write is not tried again on leaving.
        screenshotTaken = true;
        try
        {
            ScreenshotWriter.Write(GraphicsDevice, renderer, render, path);
            plan.Stage.Log.Info($"Screenshot written to {Path.GetFullPath(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or InvalidOperationException)
        {
            stderr.WriteLine($"Screenshot could not be written to '{path}': {e.Message}");
            // Run returns this code, so a script learns that the picture is missing although the
            // game itself ended normally.
            ExitCode = ExitCodes.Failed;
        }
    }
}
