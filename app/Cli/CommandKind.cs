namespace Zeltor.Game;

/// <summary>What the program was asked to do.</summary>
public enum CommandKind { Hub, Play, Run, List, Help, Version }
