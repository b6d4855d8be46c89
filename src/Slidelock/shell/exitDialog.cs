using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>Marks the exit dialog's object; it carries no behaviour of its own (see docs/glossary.md).</summary>
public sealed class exitDialog : Component;
