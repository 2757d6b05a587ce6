namespace Velmora.Game;

public class Intro01TutorStep : TutorStep;
