namespace TableGen;

/// <summary>Kinds of cell, written on the second header line so a designer can read the file.</summary>
public enum Cell { Int, Long, Float, Text, Key, Free }
