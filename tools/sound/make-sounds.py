#!/usr/bin/env python3
"""Synthesises the game's two sounds into assets/sound/ (standard library only).

bgm_1.wav  a gentle looping tune: 24 s, 22050 Hz, mono, 16-bit. Soft pad chords under a
           pentatonic melody on a bell-like voice; every note fades out before the loop point,
           so the end joins the start without a click.
click.wav  a short soft tick for buttons.

Usage: python3 tools/sound/make-sounds.py [output-folder]   (default: assets/sound)
"""
import math
import os
import struct
import sys
import wave

RATE = 22050
BPM = 80
BEAT = 60.0 / BPM              # 0.75 s
BARS = 8
BEATS_PER_BAR = 4
LENGTH = BARS * BEATS_PER_BAR * BEAT   # 24 s

# C major pentatonic around middle C; MIDI note numbers.
def freq(midi):
    return 440.0 * 2 ** ((midi - 69) / 12.0)

# One chord per bar: I - vi - IV - V - I - iii - IV - V (C Am F G C Em F G)
CHORDS = [
    (48, 55, 60, 64), (45, 52, 57, 60), (41, 48, 53, 57), (43, 50, 55, 59),
    (48, 55, 60, 64), (40, 47, 52, 55), (41, 48, 53, 57), (43, 50, 55, 62),
]

# Melody as (beat, length in beats, midi); 32 beats in all, pentatonic notes only.
MELODY = [
    (0, 1.5, 72), (1.5, 0.5, 74), (2, 2, 76),
    (4, 1, 72), (5, 1, 69), (6, 2, 72),
    (8, 1.5, 69), (9.5, 0.5, 67), (10, 2, 69),
    (12, 1, 67), (13, 1, 69), (14, 2, 74),
    (16, 1.5, 76), (17.5, 0.5, 79), (18, 2, 76),
    (20, 1, 74), (21, 1, 72), (22, 2, 76),
    (24, 1.5, 72), (25.5, 0.5, 74), (26, 1.5, 72),
    (28, 1, 69), (29, 1, 67), (30, 1.5, 72),
]


def bell(t, dur, f):
    """A soft bell: a sine with a quiet octave, quick attack, exponential decay, faded by the end."""
    if t < 0 or t >= dur:
        return 0.0
    attack = min(1.0, t / 0.02)
    decay = math.exp(-2.2 * t)
    tail = min(1.0, (dur - t) / 0.08)
    v = math.sin(2 * math.pi * f * t) + 0.25 * math.sin(2 * math.pi * 2 * f * t) * math.exp(-4 * t)
    return v * attack * decay * tail


def pad(t, dur, f):
    """A warm pad: two slightly detuned sines, slow swell in and out over the bar."""
    if t < 0 or t >= dur:
        return 0.0
    swell = math.sin(math.pi * t / dur) ** 1.5
    v = math.sin(2 * math.pi * f * t) + 0.6 * math.sin(2 * math.pi * f * 1.003 * t + 0.7)
    return v * swell


def render_bgm():
    n = int(round(LENGTH * RATE))
    out = [0.0] * n
    bar = BEATS_PER_BAR * BEAT
    for i, chord in enumerate(CHORDS):
        start = i * bar
        s0 = int(start * RATE)
        for k in range(int(bar * RATE)):
            t = k / RATE
            v = sum(pad(t, bar, freq(m)) for m in chord)
            out[s0 + k] += 0.045 * v
    for beat, length, midi in MELODY:
        start = beat * BEAT
        dur = length * BEAT + 0.6   # ring on a little past the note, still inside the loop
        dur = min(dur, LENGTH - start)
        s0 = int(start * RATE)
        f = freq(midi)
        for k in range(int(dur * RATE)):
            if s0 + k >= n:
                break
            out[s0 + k] += 0.22 * bell(k / RATE, dur, f)
    # Gentle bass on the first beat of every bar.
    for i, chord in enumerate(CHORDS):
        start = i * bar
        s0 = int(start * RATE)
        f = freq(chord[0] - 12)
        dur = 2 * BEAT
        for k in range(int(dur * RATE)):
            t = k / RATE
            env = min(1.0, t / 0.03) * math.exp(-1.6 * t) * min(1.0, (dur - t) / 0.1)
            out[s0 + k] += 0.12 * math.sin(2 * math.pi * f * t) * env
    return normalise(out, 0.6)


def render_click():
    dur = 0.06
    n = int(dur * RATE)
    out = []
    for k in range(n):
        t = k / RATE
        env = min(1.0, t / 0.002) * math.exp(-70 * t)
        v = math.sin(2 * math.pi * 1800 * t) * 0.7 + math.sin(2 * math.pi * 900 * t) * 0.3
        out.append(v * env)
    return normalise(out, 0.5)


def normalise(samples, peak):
    top = max(abs(s) for s in samples) or 1.0
    return [s * peak / top for s in samples]


def write_wav(path, samples):
    tmp = path + ".tmp"
    with wave.open(tmp, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s)) * 32767)) for s in samples))
    os.replace(tmp, path)


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    out_dir = sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "..", "assets", "sound")
    os.makedirs(out_dir, exist_ok=True)
    write_wav(os.path.join(out_dir, "bgm_1.wav"), render_bgm())
    write_wav(os.path.join(out_dir, "click.wav"), render_click())
    print("wrote bgm_1.wav and click.wav to", os.path.normpath(out_dir))


if __name__ == "__main__":
    main()
