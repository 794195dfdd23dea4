namespace Zandrel.Game;

// TODO: the friend's progress, and reading a friend from JSON.
public sealed class FriendData : BaseFriendData;
