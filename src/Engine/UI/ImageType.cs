/*
 * Filled lets an Image draw partly; Simple draws it whole.
 */
namespace Engine.UI;

public enum ImageType { Simple = 0, Filled = 1 }
