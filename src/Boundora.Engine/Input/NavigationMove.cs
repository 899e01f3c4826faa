namespace Boundora.Engine.Input;

/// <summary>A key that moves the keyboard focus: an arrow, or Tab and Shift+Tab through reading order.</summary>
public enum NavigationMove { None, Up, Down, Left, Right, Next, Previous }
