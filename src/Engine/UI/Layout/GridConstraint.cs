namespace Engine.UI.Layout;

/// <summary>Flexible fits as many columns as the width holds; the fixed kinds take the count from the group.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
