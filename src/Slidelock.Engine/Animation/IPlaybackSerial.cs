namespace Slidelock.Engine.Animation;

/// <summary>A count that moves on each start or stop, so that event firing notices a handler that restarted playback.</summary>
internal interface IPlaybackSerial
{
    int PlaybackSerial { get; }
}
