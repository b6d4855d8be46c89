/*
 * Saves the screenshots due in a frame and writes the run's timing report. Run reaches the first
 * through RunOneFrame, after AfterFrame and before EndDrawing, and calls the second once its loop
 * ends. Input/output and access errors are logged, so they don't end the run.
 */
using Slidelock.Engine.Raylib.Capture;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>What a frame and a run leave behind: the screenshots asked for and the frame-time report.</summary>
public sealed partial class WindowHost
{
    private void TakeRequestedScreenshots()
    {
        // FrameCount rises only after a frame is shown, so with 30 asked for this matches while it
        // is still 29.
        if (options.ScreenshotPath is { } smokePath && FrameCount + 1 == options.ScreenshotAfterFrames)
        {
            screenshotRequests.Add(smokePath);
            if (options.ExitAfterScreenshot)
            {
                stopRequested = true;
            }
        }

        if (screenshotRequests.Count == 0)
        {
            return;
        }

        // One read serves every path queued for this frame.
        var capture = ScreenReader.Read();
        foreach (var path in screenshotRequests)
        {
            try
            {
                ImageEncoding.Save(capture, path);
                log.Write($"screenshot: saved {path} ({capture.Width}×{capture.Height})");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                log.Write($"screenshot: could not save {path}: {e.Message}");
            }
        }

        // Failed paths are dropped too, so none is retried next frame.
        screenshotRequests.Clear();
    }

    private void WriteReport(string path)
    {
        var report = frameTimes.Summarise("slidelock", GetScreenWidth(), GetScreenHeight(), options.TargetFps, Multisampled, GlRenderer) with
        {
            StartToFirstFrameMs = Math.Round(StartToFirstFrameMs, 1),
        };
        try
        {
            // Made absolute first, so a bare file name yields the working directory.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(path, report.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"report: could not write {path}: {e.Message}");
        }
    }
}
