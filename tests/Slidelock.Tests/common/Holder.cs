using Slidelock.Engine.Core;

namespace Slidelock.Tests.Common;

/// <summary>A component with no behaviour of its own, for routines to run on.</summary>
internal sealed class Holder : Component;
