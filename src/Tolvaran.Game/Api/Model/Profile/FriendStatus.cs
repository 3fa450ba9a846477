/*
 * Tells how a friend can be reached at the moment; Online is 0, and so also what an unset field
 * reads as.
 */
namespace APIConnector;

public enum FriendStatus { Online, Offline, InGame }
