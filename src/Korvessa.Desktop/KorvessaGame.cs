/*
 * Drives the world from MonoGame's Update and Draw callbacks and owns the window's size and mode.
 * Update handles the window keys, reads input, matches the world's screen size to the back buffer
 * and steps the world; Draw renders the result. Work that needs a finished picture is only flagged
 * in Update and carried out in Draw: _screenshotWanted for F12 and _framesDone for a run with a
 * frame limit. Both callbacks also add up time and allocations, which OnExiting logs as averages.
 */
using System.Diagnostics;
using Korvessa.Desktop.Input;
using Korvessa.Desktop.Rendering;
using Korvessa.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Korvessa.Desktop;

/// <summary>
/// The game's window and frame loop: 60 world frames a second, input read before each, the world drawn
/// after. F11 or Alt+Enter toggles full screen, F12 saves a screenshot into the data directory.
/// </summary>
internal sealed class KorvessaGame : Microsoft.Xna.Framework.Game
{
    public const string WindowTitle = "Korvessa";
    /// <summary>
    /// The world advances by this fixed amount on every step, whatever time really passed.
    /// </summary>
    private const float FrameSeconds = 1f / 60f;
    /// <summary>
    /// The first frames are left out of the averages, as start-up work would distort them.
    /// </summary>
    private const int MeasureAfterFrames = 60;

    private readonly World _world;
    private readonly LaunchOptions _options;
    private readonly string _dataDirectory;
    private readonly FontFiles _fonts;
    private readonly Serilog.ILogger _log;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DeviceInput _input;
    private GameRenderer? _renderer;
    private KeyboardState _previousKeyboard;
    /// <summary>
    /// The size to return to when full screen ends. It starts as the launch size and is refreshed
    /// each time full screen is entered by a toggle.
    /// </summary>
    private Point _windowedSize;
    /// <summary>
    /// True while this class applies a size itself, so that OnClientSizeChanged ignores the events
    /// this causes.
    /// </summary>
    private bool _resizing;
    private bool _framesDone;
    private bool _screenshotWanted;
    /// <summary>
    /// Volatile because RequestQuit may run on another thread, while Update reads it on the game's
    /// own.
    /// </summary>
    private volatile bool _quitRequested;
    private long _updateBytes;
    private long _drawBytes;
    private long _updateTicks;
    private long _drawTicks;
    private int _measuredUpdates;
    private int _measuredDraws;

    public KorvessaGame(World world, LaunchOptions options, string dataDirectory, FontFiles fonts, Serilog.ILogger log)
    {
        _world = world;
        _options = options;
        _dataDirectory = dataDirectory;
        _fonts = fonts;
        _log = log;
        _windowedSize = new Point(options.Width, options.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        // Only the preferred settings are changed here, before the graphics device exists.
        // _windowedSize already holds the launch size, so leaving full screen later has a size to
        // go back to.
        if (options.Fullscreen)
            EnterFullScreen();
        // With a fixed step, MonoGame may call Update several times before one Draw to catch up,
        // so updates and draws are counted separately.
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.Title = WindowTitle;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        _input = new DeviceInput(Window);
    }

    /// <summary>World frames stepped so far.</summary>
    public int FramesRun { get; private set; }

    public int ExitCode { get; private set; } = Program.ExitOk;

    /// <summary>Asks the loop to quit at the next frame (safe from any thread).</summary>
    public void RequestQuit() => _quitRequested = true;

    public bool IsFullScreen => _graphics.IsFullScreen;

    /// <summary>Told of every change of window mode (F11, Alt+Enter or the settings).</summary>
    public event Action<bool>? FullScreenChanged;

    /// <summary>Switches the window mode (called from the game's settings, on the update thread).</summary>
    public void SetFullScreen(bool on)
    {
        // Asking for the current mode does nothing, so FullScreenChanged is not raised and no
        // setting is saved.
        if (_graphics.IsFullScreen != on)
            ToggleFullScreen();
    }

    protected override void LoadContent()
    {
        _renderer = new GameRenderer(GraphicsDevice, _world, _fonts, _log);
        var pp = GraphicsDevice.PresentationParameters;
        _log.Information("Window {Width}x{Height}, {Adapter}", pp.BackBufferWidth, pp.BackBufferHeight, GraphicsAdapter.DefaultAdapter.Description);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_quitRequested)
        {
            Exit();
            return;
        }
        // A catch-up Update may come after the last wanted frame but before Draw has ended the
        // run. Returning here keeps the world at exactly the frame to be captured.
        if (_framesDone)
            return;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        // The order matters: a mode switch changes the back buffer, SyncScreenSize passes the new
        // size on, and the step then sees this frame's input and size together.
        HandleWindowKeys();
        _input.Read(_world.Input.State);
        SyncScreenSize();
        _world.Step(FrameSeconds);
        FramesRun++;
        // FramesRun has already been raised, so frame 61 is the first one measured.
        if (FramesRun > MeasureAfterFrames)
        {
            _updateBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            _updateTicks += Stopwatch.GetTimestamp() - started;
            _measuredUpdates++;
        }
        // No limit is set when Frames is null, and the run goes on until someone quits. Exiting is
        // left to Draw so that the last frame is drawn first.
        if (_options.Frames is { } frames && FramesRun >= frames)
            _framesDone = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        // The window may have been resized since the last Update, so the size is checked again
        // before drawing.
        SyncScreenSize();
        _renderer!.Draw(_world);
        if (FramesRun > MeasureAfterFrames)
        {
            _drawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            _drawTicks += Stopwatch.GetTimestamp() - started;
            _measuredDraws++;
        }
        // Saved after the measurements are taken, which keeps the cost of writing the file out of
        // the drawing averages.
        if (_screenshotWanted)
        {
            _screenshotWanted = false;
            var name = $"korvessa-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png";
            SaveScreenshot(Path.Combine(_dataDirectory, "screenshots", name));
        }
        if (_framesDone)
        {
            // A requested screenshot that cannot be saved makes the run end with the failure exit
            // code.
            if (_options.ScreenshotPath is { } path && !SaveScreenshot(path))
                ExitCode = Program.ExitFailed;
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Covers a run that ends before its frame limit or has none. Once the limit is reached,
        // Draw has already dealt with this screenshot.
        if (!_framesDone && _options.ScreenshotPath is { } path)
            SaveScreenshot(path);
        // Runs of 60 frames or fewer measure nothing, and the averages below would divide by zero.
        if (_measuredUpdates > 0 && _measuredDraws > 0)
        {
            _log.Information("Allocated per frame after the first {Warmup}: {Update:F0} bytes updating, {Draw:F0} bytes drawing ({Frames} frames)",
                MeasureAfterFrames, _updateBytes / (double)_measuredUpdates, _drawBytes / (double)_measuredDraws, _measuredUpdates);
            // Drawing is measured on this thread only: the driver may finish the work later, at the swap.
            _log.Information("Time per frame: {Update:F2} ms updating, {Draw:F2} ms issuing the drawing",
                _updateTicks * 1000.0 / Stopwatch.Frequency / _measuredUpdates, _drawTicks * 1000.0 / Stopwatch.Frequency / _measuredDraws);
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _renderer = null;
    }

    private bool SaveScreenshot(string path)
    {
        try
        {
            Screenshot.Save(GraphicsDevice, path);
            _log.Information("Screenshot saved to {Path}", Path.GetFullPath(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // File, permission and invalid-operation errors are logged and reported as false, so a
            // failed F12 screenshot does not end the game. Other exceptions pass through.
            _log.Error("Screenshot {Path} could not be saved: {Reason}", path, e.Message);
            return false;
        }
    }

    private void HandleWindowKeys()
    {
        var keyboard = Keyboard.GetState();
        var alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        if (Pressed(keyboard, Keys.F11) || (alt && Pressed(keyboard, Keys.Enter)))
            ToggleFullScreen();
        if (Pressed(keyboard, Keys.F12))
            _screenshotWanted = true;
        // Stored only after all the checks, since Pressed compares against the previous frame.
        // Holding F11 for 30 frames therefore toggles once.
        _previousKeyboard = keyboard;
    }

    private bool Pressed(KeyboardState now, Keys key) => now.IsKeyDown(key) && !_previousKeyboard.IsKeyDown(key);

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        else
        {
            // The current size has to be saved before EnterFullScreen overwrites the preferred
            // size with the display's.
            _windowedSize = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
            EnterFullScreen();
        }
        // ApplyChanges puts the new mode and size into effect and can raise ClientSizeChanged
        // while it runs. The flag keeps that handler from applying changes a second time.
        _resizing = true;
        _graphics.ApplyChanges();
        _resizing = false;
        _log.Information("Full screen {State}", _graphics.IsFullScreen ? "on" : "off");
        // Raised after the change is applied, so listeners get the mode now in force. DesktopHost
        // saves it to the settings from here.
        FullScreenChanged?.Invoke(_graphics.IsFullScreen);
    }

    private void EnterFullScreen()
    {
        // Takes the desktop's current resolution. As HardwareModeSwitch is off, full screen is a
        // borderless window of that size and the display mode stays as it is. The caller must
        // apply the changes.
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _graphics.IsFullScreen = true;
        _graphics.PreferredBackBufferWidth = mode.Width;
        _graphics.PreferredBackBufferHeight = mode.Height;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing || _graphics.IsFullScreen)
            return;
        var bounds = Window.ClientBounds;
        // A minimised window can report an empty area, which is no usable back buffer size.
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        // Nothing to apply when the preferred size already matches the window.
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight)
            return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    /// <summary>The world lays out its interface and cameras for the back buffer's size.</summary>
    private void SyncScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        // Resize is called only when a dimension differs, so an unchanged window costs two
        // comparisons.
        if (_world.Screen.Width != pp.BackBufferWidth || _world.Screen.Height != pp.BackBufferHeight)
            _world.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
    }
}
