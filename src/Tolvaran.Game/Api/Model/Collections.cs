/*
 * Gives List and HashSet names of their own without changing their behaviour.
 */
namespace APIConnector;

public class MyList<T> : List<T>;

public class MySet<T> : HashSet<T>;
