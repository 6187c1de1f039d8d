namespace Mizube.Engine;

/// <summary>The keys that edit a text field.</summary>
public enum EditKey { Backspace, Delete, Left, Right, Home, End, Enter }
