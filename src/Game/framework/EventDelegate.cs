/// <summary>A listener handler that takes nothing.</summary>
public delegate void EventDelegate();

/// <summary>A listener handler that takes one value.</summary>
public delegate void EventOneParamDelegate(object? eventData);
